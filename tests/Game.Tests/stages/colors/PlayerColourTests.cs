/*
 * Follows a participant's colour to the materials of its figure.
 * LegoPlayerColorConvertor.ConvertGlobalColorData matches the colour's name to a StackColorType
 * and then looks for the record of that type, and the first three tests cover both steps with
 * their fallbacks and log lines. The last test goes through ManInsideCarColorSeter, which puts the
 * found record's materials on the renderers of a LegoMenView. Records builds the material records,
 * and their order matters because a missing type falls back to the first one.
 */
using ProjectSpecific.Utility.ColorSystem.Data;
using Tolvaric.SDK.StackFeature;
using ConstructionColor = ConstructionMode.ColorData;

namespace Brakkel.Game.Tests.stages.colors;

public sealed class PlayerColourTests
{
    /// <summary>
    /// The last number is the count of log lines. Gray and lower-case red match no type and fall
    /// back to Red; Orange is a known type with no record here, so it gives the first record, Pink.
    /// </summary>
    public static TheoryData<string, StackColorType, int> Names => new()
    {
        { "Pink", StackColorType.Pink, 0 },
        { "Blue", StackColorType.Blue, 0 },
        { "Purple", StackColorType.Purple, 0 },
        { "Gray", StackColorType.Red, 1 },
        { "red", StackColorType.Red, 1 },
        { "Orange", StackColorType.Pink, 1 },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Colours_find_their_figure_materials_by_name(string name, StackColorType expected, int logLines)
    {
        using var host = new HeadlessHost();
        var records = Records(StackColorType.Pink, StackColorType.Red, StackColorType.Blue, StackColorType.Purple);

        // The id is 3 in all the cases, so only the name can decide.
        var found = LegoPlayerColorConvertor.ConvertGlobalColorData(new ColorData(3, name), records);

        Assert.Equal(expected, found!.colorType);
        Assert.Equal(logLines, host.Log.Entries.Count(e => e.Type == LogType.Log));
        Assert.Equal(0, Debug.ErrorCount);
    }

    [Fact]
    public void An_unknown_name_that_is_also_missing_from_the_list_gives_the_first_record_with_both_lines()
    {
        using var host = new HeadlessHost();

        // Both fallbacks in a row: Gray becomes Red, Red has no record, and the first record,
        // Blue, is returned.
        var found = LegoPlayerColorConvertor.ConvertGlobalColorData(new ColorData(3, "Gray"), Records(StackColorType.Blue));

        Assert.Equal(StackColorType.Blue, found!.colorType);
        Assert.Equal(
            [
                "player ColorType does not contain value for: Gray color, sets by default Red color",
                "ColorDataPreset array does not contain a preset for Red, Make preset with this ColorType for the system to work correctly, return by default Blue color",
            ],
            host.Log.Entries.Select(e => e.Message));
    }

    [Fact]
    public void Missing_arguments_give_none_with_a_line()
    {
        using var host = new HeadlessHost();

        Assert.Null(LegoPlayerColorConvertor.ConvertGlobalColorData(null, Records(StackColorType.Red)));
        Assert.Null(LegoPlayerColorConvertor.ConvertGlobalColorData(new ColorData(0, "Red"), null));
        Assert.Null(LegoPlayerColorConvertor.ConvertGlobalColorData(new ColorData(0, "Red"), []));

        Assert.Equal(3, host.Log.Entries.Count(e => e.Message == "ConvertGlobalColorData got invalid arguments"));
    }

    [Fact]
    public void The_driver_in_the_car_wears_the_materials_of_the_colour()
    {
        using var host = new HeadlessHost();
        var driver = new GameObject("driver");
        var view = driver.AddComponent<LegoMenView>();
        var body = new GameObject("body").AddComponent<SkinnedMeshRenderer>();
        var shirt = new GameObject("shirt").AddComponent<SkinnedMeshRenderer>();
        view.genetalMeshRenderers = [body];
        view.tshirtMeshRenderers = [shirt];
        var setter = driver.AddComponent<ManInsideCarColorSeter>();
        setter.view = view;
        setter.legoMenColorData = DataAsset.CreateInstance<ConstructionMode.ConstrucionColorDataConfig>();
        // Red comes first, so a result of Green is a real match and not the fallback.
        setter.legoMenColorData.colorDataPreset = Records(StackColorType.Red, StackColorType.Green);

        // A null colour must leave the renderers without a material.
        setter.SetColor(null);
        Assert.Null(body.sharedMaterial);
        setter.SetColor(new ColorData(4, "Green"));

        // Giving a renderer a material in Unity can make a copy with this suffix, so it is cut off
        // before the names are compared.
        Assert.Equal("Green general", body.sharedMaterial!.name.Replace(" (Instance)", string.Empty, StringComparison.Ordinal));
        Assert.Equal("Green shirt", shirt.sharedMaterial!.name.Replace(" (Instance)", string.Empty, StringComparison.Ordinal));
    }

    private static List<ConstructionColor> Records(params StackColorType[] types)
        => types.Select(t => new ConstructionColor
        {
            colorType = t,
            generalMaterial = new Material(Shader.Standard) { name = t + " general" },
            tshirtMaterial = new Material(Shader.Standard) { name = t + " shirt" },
        }).ToList();
}
