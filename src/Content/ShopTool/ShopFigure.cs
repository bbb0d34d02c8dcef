using Brakkel.Content.Examples;
using Tolvaric.ShopTool.Main;

namespace Brakkel.Content.ShopTool;

/// <summary>The showcase's turning figure, dressed in the helmet and paint the shop has selected.</summary>
public sealed class ShopFigure : ScriptBehaviour
{
    /// <summary>The root the block figure hangs under.</summary>
    public GameObject? figureRoot;

    public Shop? shop;

    private GameObject? helmet;
    private bool dressed;

    /// <summary>The id of the helmet worn, 0 before the first dressing.</summary>
    public int HelmetId { get; private set; }

    /// <summary>The id of the paint worn, 0 before the first dressing.</summary>
    public int PaintId { get; private set; }

    public void Wear(ShopItem item)
    {
        if (item.Data is not { } data || ShowcaseGoods.Find(data.ID) is not { } good || !figureRoot.IsAlive())
        {
            return;
        }

        if (!good.IsHelmet)
        {
            ExampleFigures.Paint(figureRoot, good.Colour);
            PaintId = good.Id;
            return;
        }

        var figure = figureRoot.transform.Find("Figure");
        if (figure is null || FigureModels.Read(figure.gameObject) is not { } model)
        {
            return;
        }

        if (helmet.IsAlive())
        {
            Object.Destroy(helmet);
        }

        helmet = FigureModels.Helmet(good.Variant, good.Colour, model.HelmetAnchor);
        HelmetId = good.Id;
    }

    protected override void Update()
    {
        // The shop selects its stored items before anyone listens, so the first frame dresses from them.
        if (dressed || !shop.IsAlive())
        {
            return;
        }

        dressed = true;
        foreach (var item in shop.GetUsedItems())
        {
            Wear(item);
        }
    }
}
