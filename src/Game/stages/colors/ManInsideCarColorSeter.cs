/*
 * Looks up the figure's material record by the colour's name and hands its two materials to the
 * view; without a colour, a live view or a record the figure keeps its look.
 */
using ProjectSpecific.Utility.ColorSystem.Data;

/// <summary>Dresses the driver figure in a car in its participant's colour.</summary>
public class ManInsideCarColorSeter : ScriptBehaviour
{
    public LegoMenView? view;
    /// <summary>
    /// Needed for any non-null colour, since it is read before the view is checked.
    /// </summary>
    public ConstructionMode.ConstrucionColorDataConfig legoMenColorData = null!;

    public void SetColor(ColorData? color)
    {
        if (color is null)
        {
            return;
        }

        var record = LegoPlayerColorConvertor.ConvertGlobalColorData(color, legoMenColorData.colorDataPreset);
        if (view.IsAlive() && record is not null)
        {
            view.SetMaterial(record.generalMaterial, record.tshirtMaterial);
        }
    }
}
