using System.Collections;
using Tolvaric.SDK.StackFeature;

namespace Tolvaric.SDK.ItemSpawner;

/// <summary>
/// Keeps an arena's points stocked with items of the colours in play, one item a point. A new item takes the
/// colour with the fewest items lying out, within a random tolerance; a taken item's point is refilled after
/// a delay. A withdrawn colour's items are left lying, colourless, and their points stay empty.
/// Until the first item is spawned, each frame makes a few copies of the templates ahead, inactive under a
/// holder of their own, so that filling the whole arena at once does not make them all in one frame; a copy
/// taken from there wakes as a fresh one would, and a template that runs short is instantiated as before.
/// With <see cref="layOutAhead"/>, the spawner's first frame goes further: it chooses the whole field and starts laying
/// it out hidden, a few items a frame (see <see cref="LayOut"/>), so that filling it only shows what is already there.
/// </summary>
public class ItemSpawner : ScriptBehaviour
{
    public ItemSpawnerPreset preset = null!;
    public ItemSpawnerView view = null!;
    public List<SpawnPoint> spawnPoints = new();

    /// <summary>One template per colour in play, in the order they were added.</summary>
    public List<SpawningItem> itemPrefabs = new();

    /// <summary>
    /// Choose the whole field in the spawner's first frame and lay it out hidden from then on, rather than making
    /// copies ahead: filling every point then only shows the items.
    /// </summary>
    public bool layOutAhead;

    /// <summary>Refill routines made with the level: every item picked within the refill delay waits at once.</summary>
    private const int PreparedRefills = 48;

    /// <summary>Copies made ahead in one frame: a few hundredths of a millisecond each.</summary>
    private const int PreparedPerFrame = 6;

    /// <summary>
    /// Items laid out in one frame. The whole field at once cost the level's first frame, which ends its load, a
    /// quarter of it; this many a frame lay a field of hundreds out well before a player's first touch.
    /// </summary>
    private const int LaidOutPerFrame = 10;

    /// <summary>
    /// The field chosen ahead, an entry per point index (empty where the point held an item): the template, and the item
    /// once it is laid out, with the range of its renderers that were hidden.
    /// </summary>
    private readonly List<LaidItem> laidOut = new();
    private readonly List<Renderer> hiddenLooks = new();
    private bool laidOutOnce;

    // Whether the grow-in's animator holds items laid out; once one was shown alone, it holds no more of the field.
    private bool holding;
    private bool heldLetGo;

    /// <summary>The first point index whose chosen item is still to be laid out.</summary>
    private int nextToLay;

    private readonly List<int> colourCounts = new();
    private readonly List<Transform> growing = new();
    private readonly Dictionary<SpawningItem, SpawningItem> madeFrom = new();
    private readonly Dictionary<SpawningItem, List<SpawningItem>> takenOf = new();
    private readonly List<Component> ownComponents = new();
    private readonly List<Component> theirComponents = new();
    private readonly Dictionary<SpawningItem, Stack<SpawningItem>> prepared = new();
    private readonly Dictionary<SpawningItem, Transform> preparedHolders = new();
    private bool spawnedAny;

    // Refill routines that have run to their end, kept for the next taken item (a stopped one is let go).
    private readonly Stack<Refill> idleRefills = new();
    private WaitForSeconds? refillWait;

    public ItemSpawnerPreset Preset => preset;

    public void ClearSpawnItemPrefabs()
    {
        DropLaidOut();
        itemPrefabs = new List<SpawningItem>();
    }

    public void SetSpawnItemPrefab(SpawningItem template)
    {
        DropLaidOut();
        itemPrefabs.Add(template);
    }

    public void RemoveItemPrefab(ItemSpawnerColorType color)
    {
        DropLaidOut();
        itemPrefabs.RemoveAll(p => p.ColorType == color);
    }

    /// <summary>Items laid out ahead and not yet shown.</summary>
    public int LaidOutCount
    {
        get
        {
            int count = 0;
            foreach (var laid in laidOut)
            {
                count += laid.Item.IsAlive() ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>A fresh list of the world positions of the points holding an item of the colour, in point order.</summary>
    public List<Vector3> GetItemPointsOf(ItemSpawnerColorType color)
    {
        var points = new List<Vector3>();
        GetItemPointsOf(color, points);
        return points;
    }

    /// <summary>The same points, written into <paramref name="into"/> (cleared first) instead of a new list.</summary>
    public void GetItemPointsOf(ItemSpawnerColorType color, List<Vector3> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        foreach (var point in spawnPoints)
        {
            if (point.HasItem() && point.item!.ColorType == color)
            {
                into.Add(point.transform.position);
            }
        }
    }

    /// <summary>Fills every empty point, each as <see cref="TrySpawnItem"/> would, counting the colours lying out once.</summary>
    public void SpawnItemsAtAllEmptyPoints()
    {
        if (itemPrefabs.Count == 0)
        {
            return;
        }

        // Only this loop lays items meanwhile, so the counts follow its own choices; an item laid out ahead was
        // chosen the same way, in the same order, and is shown instead of a new choice.
        // The items grow in together, as one animation of the whole field.
        CountColours();
        growing.Clear();
        for (int i = 0; i < spawnPoints.Count; i++)
        {
            var point = spawnPoints[i];
            if (!point.HasItem())
            {
                var shown = ShowLaidOut(i, growing);
                var colour = shown.IsAlive() ? shown.ColorType : Spawn(point, itemPrefabs[ChooseColour()], growing).ColorType;
                Counted(colour);
            }
        }

        // The items laid out and held by the animator grow with those given, before anything left is dropped.
        if (view.IsAlive() && view.spawnAnimator.IsAlive())
        {
            view.spawnAnimator.AnimateAll(growing);
        }

        DropLaidOut();
        growing.Clear();
    }

    /// <summary>Fills an empty point; false when the point is missing or full, or no colour is in play.</summary>
    public bool TrySpawnItem(SpawnPoint? point, out SpawningItem? item)
    {
        item = null;
        if (point is null || point.HasItem() || itemPrefabs.Count == 0)
        {
            return false;
        }

        int index = laidOut.Count > 0 ? spawnPoints.IndexOf(point) : -1;
        item = index >= 0 ? ShowLaidOut(index, null) : null;
        if (!item.IsAlive())
        {
            CountColours();
            item = Spawn(point, itemPrefabs[ChooseColour()], null);
        }

        return true;
    }

    /// <summary>Withdraws the colour's items lying out: they stay where they are, colourless, and are not replaced.</summary>
    public void DisableItemsOfColor(ItemSpawnerColorType color)
    {
        foreach (var point in spawnPoints)
        {
            if (point.HasItem() && point.item!.ColorType == color)
            {
                var item = point.item;
                point.Disable();
                item.Disable();
            }
        }
    }

    /// <summary>Destroys the colour's items lying out; their points are refilled as if taken.</summary>
    public void DestroyItemsOfColor(ItemSpawnerColorType color)
    {
        foreach (var point in spawnPoints)
        {
            if (point.HasItem() && point.item!.ColorType == color)
            {
                var item = point.item;
                point.OnItemTake();
                Destroy(item.gameObject);
            }
        }
    }

    /// <summary>Replaces the points by one per transform, in order.</summary>
    public void SetSpawnPoints(List<Transform> points)
    {
        DropLaidOut();
        spawnPoints = new List<SpawnPoint>(points.Count);
        foreach (var t in points)
        {
            spawnPoints.Add(new SpawnPoint(t, this));
        }
    }

    /// <summary>
    /// An item of this spawner's was taken from its point. Once it is put away (hidden, as a delivered block is), a
    /// refill of its template takes it back, set as a new copy starts, instead of making a copy.
    /// </summary>
    public void NoteTaken(SpawningItem item)
    {
        if (!item.IsAlive() || !madeFrom.TryGetValue(item, out var template))
        {
            return;
        }

        if (!takenOf.TryGetValue(template, out var taken))
        {
            taken = new List<SpawningItem>();
            takenOf[template] = taken;
        }

        taken.Add(item);
    }

    /// <summary>Refills the point after the preset's delay, if a colour is still in play then.</summary>
    public void StartRespawn(SpawnPoint point)
    {
        if (!idleRefills.TryPop(out var refill))
        {
            refill = new Refill(this);
        }

        refill.Handle = RestartCoroutine(refill.Handle, refill.Begin(point));
    }

    protected override void Start()
    {
        // Refills come a few at a time as a pile is picked up: their routines are made with the level.
        for (int i = 0; i < PreparedRefills; i++)
        {
            var refill = new Refill(this);
            refill.Handle = RestartCoroutine(null, refill.Begin(null));
        }
    }

    /// <summary>Copies made ahead for <paramref name="template"/> and not yet taken.</summary>
    public int PreparedCount(SpawningItem template) => prepared.TryGetValue(template, out var stack) ? stack.Count : 0;

    /// <summary>
    /// Makes ahead up to <paramref name="budget"/> copies, towards what each template in play may need when every
    /// point is filled at once: its share of the points, plus the tolerance by which one colour may run ahead of
    /// the others. Returns how many it made.
    /// </summary>
    public int PrepareItems(int budget)
    {
        if (itemPrefabs.Count == 0 || spawnPoints.Count == 0)
        {
            return 0;
        }

        int share = ((spawnPoints.Count + itemPrefabs.Count - 1) / itemPrefabs.Count) + Math.Max(0, preset.dispersion) + 1;
        int made = 0;

        // Round the templates one copy at a time, so that a touch that comes early finds every colour as far on.
        bool missing = true;
        while (made < budget && missing)
        {
            missing = false;
            foreach (var template in itemPrefabs)
            {
                if (made >= budget || !template.IsAlive())
                {
                    continue;
                }

                if (!prepared.TryGetValue(template, out var stack))
                {
                    stack = new Stack<SpawningItem>(share);
                    prepared[template] = stack;
                }

                if (stack.Count < share)
                {
                    stack.Push(Instantiate(template, PreparedHolder(template)));
                    made++;
                    missing |= stack.Count < share;
                }
            }
        }

        return made;
    }

    /// <summary>
    /// Lays an item out on every empty point, chosen as <see cref="SpawnItemsAtAllEmptyPoints"/> would choose it now,
    /// awake and in place with its colliders in the world, but with its renderers off and the point not yet holding
    /// it: nothing sees it, and no point or bot knows of it, until the field is filled, which then shows these items instead
    /// of choosing again. The choices draw on the shared random source now rather than then. Changing the
    /// templates or the points drops what was laid out, and the field is then filled as without it. Returns how
    /// many items it laid out.
    /// </summary>
    public int LayOut() => LayOut(int.MaxValue);

    /// <summary>
    /// As <see cref="LayOut()"/>, but lays out at most <paramref name="budget"/> items now; the first call chooses the
    /// whole field, and later calls lay out the next of its items, in point order. An item chosen and not yet laid out
    /// when its point is filled is made then, of the colour chosen for it.
    /// </summary>
    public int LayOut(int budget)
    {
        if (!laidOutOnce)
        {
            if (itemPrefabs.Count == 0 || spawnPoints.Count == 0 || spawnedAny || laidOut.Count > 0)
            {
                return 0;
            }

            laidOutOnce = true;
            Choose();
        }

        int made = 0;
        int firstHidden = hiddenLooks.Count;
        bool unfinished = nextToLay < laidOut.Count;
        for (; nextToLay < laidOut.Count && made < budget; nextToLay++)
        {
            var laid = laidOut[nextToLay];
            if (laid.Template is not { } template || laid.Item is not null || !template.IsAlive())
            {
                continue;
            }

            var item = Take(template, spawnPoints[nextToLay].transform.position);
            int first = hiddenLooks.Count;
            foreach (var look in item.GetComponentsInChildren<Renderer>())
            {
                if (look.enabled)
                {
                    hiddenLooks.Add(look);
                }
            }

            // Hidden, it is set as its grow-in starts now, so that the frame that shows the field has that much less to do.
            bool held = false;
            if (view.IsAlive())
            {
                item.transform.SetParent(view.transform, true);
                held = !heldLetGo && view.spawnAnimator.IsAlive() && view.spawnAnimator.Hold(item.transform);
                holding |= held;
            }

            laidOut[nextToLay] = new LaidItem(template, item, first, hiddenLooks.Count - first, held);
            made++;
        }

        // Hidden once this frame's items are all awake, by their renderers alone: showing them later wakes nothing.
        for (int i = firstHidden; i < hiddenLooks.Count; i++)
        {
            hiddenLooks[i].enabled = false;
        }

        // Once the field is all out, every look is shown and hidden again at once: the lists the renderers go back to
        // when the field is filled grow to hold them all now, not in the frame of the touch; so do the fill's own lists.
        if (unfinished && nextToLay == laidOut.Count)
        {
            SetLooks(true);
            SetLooks(false);
            growing.EnsureCapacity(laidOut.Count);
            if (view.IsAlive() && view.spawnAnimator.IsAlive())
            {
                view.spawnAnimator.Reserve(laidOut.Count);
            }
        }

        // The colliders are bound now, with the frame that made them, not in the frame that shows them.
        if (made > 0)
        {
            Physics.SyncTransforms();
        }

        return made;
    }

    /// <summary>Turns every hidden look's renderer on or off.</summary>
    private void SetLooks(bool shown)
    {
        foreach (var look in hiddenLooks)
        {
            if (look.IsAlive())
            {
                look.enabled = shown;
            }
        }
    }

    /// <summary>Chooses a template for every empty point, in point order, as a fill now would.</summary>
    private void Choose()
    {
        CountColours();
        foreach (var point in spawnPoints)
        {
            if (point.HasItem())
            {
                laidOut.Add(default);
                continue;
            }

            var template = itemPrefabs[ChooseColour()];
            laidOut.Add(new LaidItem(template, null, 0, 0, false));
            Counted(template.ColorType);
        }
    }

    protected override void Update()
    {
        if (spawnedAny)
        {
            return;
        }

        if (layOutAhead)
        {
            if (!laidOutOnce || nextToLay < laidOut.Count)
            {
                LayOut(LaidOutPerFrame);
            }

            return;
        }

        PrepareItems(PreparedPerFrame);
    }

    /// <summary>
    /// Shows the item laid out for the point at <paramref name="index"/>, as a spawn there, making it first when it was
    /// chosen and not yet laid out; none when there is none.
    /// </summary>
    private SpawningItem? ShowLaidOut(int index, List<Transform>? grown)
    {
        if (index < 0 || index >= laidOut.Count)
        {
            return null;
        }

        var laid = laidOut[index];
        if (laid.Item is null && laid.Template is { } template && template.IsAlive())
        {
            laid = new LaidItem(template, Take(template, spawnPoints[index].transform.position), 0, 0, false);
        }

        if (laid.Item is not { } item || !item.IsAlive())
        {
            return null;
        }

        // Shown alone, it grows in alone: the animator lets go of every item it held.
        if (grown is null)
        {
            heldLetGo = true;
            LetGoOfHeld();
            laid = laid with { Held = false };
        }

        laidOut[index] = default;
        for (int c = laid.FirstLook; c < laid.FirstLook + laid.LookCount; c++)
        {
            if (hiddenLooks[c].IsAlive())
            {
                hiddenLooks[c].enabled = true;
            }
        }

        var point = spawnPoints[index];
        Show(item, point.transform.position, grown, laid.Held);
        point.SetItem(item);
        return item;
    }

    /// <summary>Destroys the items laid out and not shown: the field is filled without them.</summary>
    private void DropLaidOut()
    {
        LetGoOfHeld();
        foreach (var laid in laidOut)
        {
            if (laid.Item.IsAlive())
            {
                Destroy(laid.Item.gameObject);
            }
        }

        laidOut.Clear();
        hiddenLooks.Clear();
        nextToLay = 0;
    }

    /// <summary>Has the animator put back the items it held, which then grow in as they are shown.</summary>
    private void LetGoOfHeld()
    {
        if (!holding)
        {
            return;
        }

        holding = false;
        if (view.IsAlive() && view.spawnAnimator.IsAlive())
        {
            view.spawnAnimator.Release();
        }

        for (int i = 0; i < laidOut.Count; i++)
        {
            laidOut[i] = laidOut[i] with { Held = false };
        }
    }

    /// <summary>
    /// The inactive object the template's copies wait under: no hook runs and no collider joins the world until one
    /// is taken. One a template, so that the copy taken, the last made, is the holder's last child.
    /// </summary>
    private Transform PreparedHolder(SpawningItem template)
    {
        if (preparedHolders.TryGetValue(template, out var held) && held.IsAlive())
        {
            return held;
        }

        var holder = new GameObject("Prepared " + template.name);
        holder.SetActive(false);
        preparedHolders[template] = holder.transform;
        return holder.transform;
    }

    /// <summary>
    /// A copy of the template at the position, asleep or put away until now: a taken item put away, else one made
    /// ahead if there is one left, else a new one.
    /// </summary>
    private SpawningItem Take(SpawningItem template, Vector3 position)
    {
        var item = Recycled(template, position) ?? Prepared(template, position) ?? Instantiate(template, position, Quaternion.Identity);
        madeFrom[item] = template;
        return item;
    }

    private SpawningItem? Prepared(SpawningItem template, Vector3 position)
    {
        if (prepared.TryGetValue(template, out var stack))
        {
            while (stack.Count > 0)
            {
                var item = stack.Pop();
                if (!item.IsAlive())
                {
                    continue;
                }

                // Placed while still asleep, then brought out to the scene's root, where it wakes as a new copy does.
                item.transform.SetPositionAndRotation(position, Quaternion.Identity);
                item.transform.SetParent(null, true);
                return item;
            }
        }

        return null;
    }

    /// <summary>
    /// A taken item of the template that has been put away (hidden, off every pile, in the template's colour), set
    /// back to the template's poses, flags and pile state and brought out at the position; none when there is none.
    /// </summary>
    private SpawningItem? Recycled(SpawningItem template, Vector3 position)
    {
        if (!takenOf.TryGetValue(template, out var taken))
        {
            return null;
        }

        for (int i = taken.Count - 1; i >= 0; i--)
        {
            var item = taken[i];
            if (!item.IsAlive())
            {
                taken.RemoveAt(i);
                continue;
            }

            if (item.gameObject.activeSelf || item.ColorType != template.ColorType
                || !item.TryGetComponent<StackItem>(out var pileItem) || !template.TryGetComponent<StackItem>(out var original))
            {
                continue;
            }

            taken.RemoveAt(i);
            var t = item.transform;

            // What moved it on and off the pile may still be pending (a delayed squash): those animations target it.
            Tweens.Kill(t);
            t.SetParent(null, false);
            if (!Restore(t, template.transform))
            {
                madeFrom.Remove(item);
                Destroy(item.gameObject);
                continue;
            }

            pileItem.OnRemoved();
            pileItem.stackPosition = original.stackPosition;
            pileItem.ColorType = original.ColorType;
            t.SetPositionAndRotation(position, Quaternion.Identity);
            item.gameObject.SetActive(template.gameObject.activeSelf);
            return item;
        }

        return null;
    }

    /// <summary>
    /// Sets a put-away copy's hierarchy back to its original's: local poses, active flags below the root and enabled
    /// flags. False, and nothing to reuse, when the two no longer match object for object and component for component.
    /// </summary>
    private bool Restore(Transform copy, Transform original)
    {
        if (copy.childCount != original.childCount)
        {
            return false;
        }

        // Done with both lists before going down to the children, so one pair serves the whole walk.
        var own = ownComponents;
        var theirs = theirComponents;
        copy.gameObject.GetComponents(own);
        original.gameObject.GetComponents(theirs);
        bool alike = own.Count == theirs.Count;
        for (int i = 0; alike && i < own.Count; i++)
        {
            alike = own[i].GetType() == theirs[i].GetType();
        }

        for (int i = 0; alike && i < own.Count; i++)
        {
            if (own[i] is Behaviour behaviour)
            {
                behaviour.enabled = ((Behaviour)theirs[i]).enabled;
            }
            else if (own[i] is Collider collider)
            {
                collider.enabled = ((Collider)theirs[i]).enabled;
            }
        }

        own.Clear();
        theirs.Clear();
        if (!alike)
        {
            return false;
        }

        copy.localPosition = original.localPosition;
        copy.localRotation = original.localRotation;
        copy.localScale = original.localScale;
        for (int i = 0; i < copy.childCount; i++)
        {
            var child = copy.GetChild(i);
            var theirChild = original.GetChild(i);
            child.gameObject.SetActive(theirChild.gameObject.activeSelf);
            if (!Restore(child, theirChild))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// What a spawn does once the item is in place: its grow-in under the view (or, with <paramref name="grown"/>,
    /// the item is added there to grow in with others; one <paramref name="held"/> by the animator grows with them
    /// unasked), and its burst.
    /// </summary>
    private void Show(SpawningItem item, Vector3 position, List<Transform>? grown, bool held = false)
    {
        spawnedAny = true;
        if (view.IsAlive())
        {
            if (!held && grown is null)
            {
                view.spawnAnimator?.Animate(item.transform);
            }
            else if (!held)
            {
                grown!.Add(item.transform);
            }

            item.transform.SetParent(view.transform, true);
        }

        // A particle system's own IsAlive asks about its particles, so liveness is read from the flag.
        if (preset.itemSpawnParticles is { IsDestroyed: false } particles)
        {
            Instantiate(particles, position, Quaternion.Identity);
        }
    }

    private SpawningItem Spawn(SpawnPoint point, SpawningItem template, List<Transform>? grown)
    {
        var position = point.transform.position;
        var item = Take(template, position);
        Show(item, position, grown);
        point.SetItem(item);
        return item;
    }

    /// <summary>How many items lying out each template's colour has (an item counts for every template of its colour).</summary>
    private void CountColours()
    {
        colourCounts.Clear();
        foreach (var _ in itemPrefabs)
        {
            colourCounts.Add(0);
        }

        foreach (var point in spawnPoints)
        {
            if (point.HasItem())
            {
                Counted(point.item!.ColorType);
            }
        }
    }

    private void Counted(ItemSpawnerColorType colour)
    {
        for (int i = 0; i < itemPrefabs.Count; i++)
        {
            if (itemPrefabs[i].ColorType == colour)
            {
                colourCounts[i]++;
            }
        }
    }

    /// <summary>
    /// The index of the template of the colour with the fewest items lying out: a later colour wins only when its
    /// count plus a random tolerance in [0, dispersion) is below the best so far.
    /// </summary>
    private int ChooseColour()
    {
        int tolerance = Random.Range(0, preset.dispersion);
        int choice = 0;
        int best = colourCounts[0];
        for (int i = 1; i < colourCounts.Count; i++)
        {
            if (colourCounts[i] + tolerance < best)
            {
                choice = i;
                best = colourCounts[i];
            }
        }

        return choice;
    }

    /// <summary>
    /// The template chosen for a point, the item laid out of it (once it is), the range of <see cref="hiddenLooks"/> that
    /// are its look, and whether the grow-in's animator holds it.
    /// </summary>
    private readonly record struct LaidItem(SpawningItem? Template, SpawningItem? Item, int FirstLook, int LookCount, bool Held);

    /// <summary>
    /// A point's refill as a kept routine: the preset's delay, then the point filled if a colour is still in play,
    /// then it waits for the next taken item, on the same routine handle. Without a point it ends at once (made ahead).
    /// </summary>
    private sealed class Refill(ItemSpawner spawner) : IEnumerator
    {
        private SpawnPoint? point;
        private int step;

        public Coroutine? Handle;

        public object? Current { get; private set; }

        public Refill Begin(SpawnPoint? at)
        {
            point = at;
            step = 0;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            if (step == 0 && point is not null)
            {
                step = 1;
                float delay = spawner.preset.delayBetweenSpawning;
                Current = spawner.refillWait is { } wait && wait.Seconds == delay ? wait : spawner.refillWait = new WaitForSeconds(delay);
                return true;
            }

            if (step == 1)
            {
                spawner.TrySpawnItem(point, out _);
            }

            point = null;
            Current = null;
            spawner.idleRefills.Push(this);
            return false;
        }

        public void Reset() => Begin(null);
    }
}
