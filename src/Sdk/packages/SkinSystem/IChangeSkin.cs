namespace Tolvaric.Ostrevin.ProjectSpecific.SkinSystem;

/// <summary>Something a skin can be put on.</summary>
public interface IChangeSkin
{
    void ChangeSkin(SkinViewBase? skinData);
}
