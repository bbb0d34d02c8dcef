using Extensions;
using ProjectSpecific.Utility.ColorSystem.Base;
using ProjectSpecific.Utility.ColorSystem.Data;
using ProjectSpecific.Utility.ColorSystem.Extensions;
using ProjectSpecific.Utility.ColorSystem.Helpers;

namespace ProjectSpecific.Utility.ColorSystem.Core;

/// <summary>
/// A coloured part of a model: one level container per level of detail, filled with the meshes of the wanted
/// colour, and the level-of-detail switch that picks between them by screen height.
/// </summary>
public class ColoredPart : ScriptBehaviour, IIdContainer
{
    private const string CloneSuffix = "(Clone)";

    public LODGroup? lodGroup;

    /// <summary>The template of new level containers.</summary>
    public LODContainer? lodContainerPrefab;

    public List<LODContainer> lodContainers = new();
    public ColoredPartSettings? settings;
    public ColorDropdown e_ColorDropdown = new();

    // The used containers, densest first, for the level-of-detail switch: one list for every part, read only
    // within a rebuild, so that a part's first recolouring makes no list of its own.
    [ThreadStatic]
    private static List<LODContainer>? byDensityScratch;

    // The switch last given levels, and whether it was awake to bind their renderers then: a recolouring that would
    // give the same renderers at the same heights to the same awake switch only refits its bounds.
    private LODGroup? givenTo;
    private bool givenAwake;

    public ColoredPartSettings? Settings => settings;

    public int GetId() => settings?.id ?? -1;

    /// <summary>
    /// Shows the part in a colour it comes in; other colours change nothing. Level containers the colour does
    /// not need are hidden, and the level-of-detail switch is rebuilt over the ones it uses.
    /// </summary>
    public void SetColor(int colorId)
    {
        if (settings is null || !settings.ContainsColor(colorId))
        {
            return;
        }

        var lods = settings.coloredVariantsData.FindById(colorId)!.lodsData;
        if (lods.Count == 0)
        {
            Debug.LogError($"Part {name}: colour {colorId} has no level of detail to show; the part keeps its look.", this);
            return;
        }

        lodContainers.RemoveNullObjects();
        if (lodContainers.Count < lods.Count && !lodContainerPrefab.IsAlive())
        {
            Debug.LogError($"Part {name}: colour {colorId} needs {lods.Count} level containers, has {lodContainers.Count} and no template to make more; the part keeps its look.", this);
            return;
        }

        var material = settings.material;
        for (int k = 0; k < lods.Count; k++)
        {
            var container = GetLodContainer(k);
            container.gameObject.SetActive(true);
            container.Setup(lods[k]);
            if (material is not null)
            {
                container.SetMaterial(material);
            }
        }

        for (int k = lods.Count; k < lodContainers.Count; k++)
        {
            lodContainers[k].gameObject.SetActive(false);
        }

        RebuildLodGroup(lods.Count);
    }

    /// <summary>The k-th level container, made from the template under the part when there is none yet.</summary>
    private LODContainer GetLodContainer(int k)
    {
        lodContainers.RemoveNullObjects();
        if (k < lodContainers.Count)
        {
            return lodContainers[k];
        }

        var made = Instantiate(lodContainerPrefab!, transform);
        if (made.name.EndsWith(CloneSuffix, StringComparison.Ordinal))
        {
            made.name = made.name[..^CloneSuffix.Length];
        }

        made.transform.ResetInLocal();
        lodContainers.Add(made);
        return made;
    }

    /// <summary>
    /// Levels from the densest container down: at the heights the settings give, or else the densest down to a
    /// quarter of the screen height, each next one down to 1/9, 1/16 …, and the sparsest at any distance.
    /// </summary>
    private void RebuildLodGroup(int used)
    {
        if (!lodGroup.IsAlive())
        {
            return;
        }

        if (used == 0)
        {
            Debug.LogError($"Part {name}: no level containers to build its levels of detail from; they stay as they were.", this);
            return;
        }

        var sorted = SortByDensity(used);
        int n = sorted.Count;
        var heights = settings?.lodTransitionHeights;
        bool fromSettings = heights is not null && heights.Count >= n;
        int count = fromSettings ? n : n + 1;
        // A copied part arrives with its switch set from its template's: it may already hold what is asked.
        if (givenTo != lodGroup && lodGroup.isActiveAndEnabled)
        {
            givenTo = lodGroup;
            givenAwake = true;
        }

        if (AlreadyGiven(sorted, heights, fromSettings, count))
        {
            lodGroup.RecalculateBounds();
            return;
        }

        var levels = new LOD[count];
        for (int j = 0; j < count; j++)
        {
            var (height, container) = Level(sorted, heights, fromSettings, j);
            levels[j] = new LOD(height, container.ShownRenderers());
        }

        lodGroup.SetLODs(levels);
        lodGroup.RecalculateBounds();
        givenTo = lodGroup;
        givenAwake = lodGroup.isActiveAndEnabled;
    }

    /// <summary>
    /// Level <paramref name="j"/>: at the height the settings give, or else the densest down to a quarter of the screen
    /// height, each next one down to 1/9, 1/16 …, and the sparsest at any distance.
    /// </summary>
    private static (float Height, LODContainer Container) Level(List<LODContainer> sorted, List<float>? heights, bool fromSettings, int j)
    {
        int n = sorted.Count;
        if (fromSettings)
        {
            return (heights![j], sorted[j]);
        }

        return j == 0 ? (1f, sorted[0]) : j < n ? (1f / ((j + 1) * (j + 1)), sorted[j - 1]) : (0f, sorted[n - 1]);
    }

    /// <summary>
    /// The awake switch holds these levels from the last rebuild: heights that go down (a rise is warned of on every
    /// rebuild), the same renderers shown in each, and those renderers still bound to it (another setting of the
    /// switch takes them out).
    /// </summary>
    private bool AlreadyGiven(List<LODContainer> sorted, List<float>? heights, bool fromSettings, int count)
    {
        if (givenTo != lodGroup || !givenAwake || !lodGroup!.isActiveAndEnabled || lodGroup.lodCount != count)
        {
            return false;
        }

        var given = lodGroup.Levels;
        for (int j = 0; j < count; j++)
        {
            var (height, container) = Level(sorted, heights, fromSettings, j);
            if (given[j].screenRelativeTransitionHeight != height || (j > 0 && height > given[j - 1].screenRelativeTransitionHeight)
                || !container.ShowsExactly(given[j].renderers) || !BoundTo(given[j].renderers, lodGroup))
            {
                return false;
            }
        }

        return true;
    }

    private static bool BoundTo(Renderer?[]? renderers, LODGroup group)
    {
        foreach (var renderer in renderers ?? [])
        {
            if (renderer.IsAlive() && renderer.LodGroup != group)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The first <paramref name="used"/> containers by vertex count, most first; equal counts keep their order.</summary>
    private List<LODContainer> SortByDensity(int used)
    {
        var byDensity = byDensityScratch ??= new List<LODContainer>();
        byDensity.Clear();
        for (int i = 0; i < used; i++)
        {
            var container = lodContainers[i];
            int vertices = container.GetVertexCount();
            int at = byDensity.Count;
            while (at > 0 && byDensity[at - 1].GetVertexCount() < vertices)
            {
                at--;
            }

            byDensity.Insert(at, container);
        }

        return byDensity;
    }
}
