/*
 * Checks reactive values whose data lives in the key-value store under a given key. Constructing
 * one writes the default if the key is missing and leaves a present key alone; reads and
 * assignments then go to the store, while listeners belong to the single object. The tests prepare
 * the store first, build the value, and look at both the value and the raw stored entry.
 */
using TolvaricLab.Reactive.ReactiveStored;

namespace Brakkel.Sdk.Tests.core;

public sealed class StoredValueTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private enum Car
    {
        Red = 1,
        Blue = 2,
    }

    [Fact]
    public void Missing_keys_get_their_default_written_and_present_keys_keep_their_value()
    {
        KeyValueStore.SetInt("Coins", 25);

        var coins = new ReactiveStoredInt(0, "Coins");
        var level = new ReactiveStoredString("", "CurrentLevel");
        var car = new ReactiveStoredInt(-1, "CurrentCar");

        Assert.Equal(25, coins.Value);
        Assert.True(KeyValueStore.HasKey("CurrentLevel"));
        Assert.Equal("", level.Value);
        Assert.Equal(-1, KeyValueStore.GetInt("CurrentCar"));

        (int, int)? first = null;
        // The pair starts with 0 as its old half, even though 25 was in the store before the
        // object was built.
        coins.AddListener((o, n) => first = (o, n), executeImmediately: true);
        Assert.Equal((0, 25), first);
    }

    /// <summary>
    /// A row holds a label, a step that prepares the store, a read and the expected text. All rows
    /// use the key "k", and those with an empty step need it to be absent. Longs and time spans are
    /// kept as decimal text, the latter in ticks: 10000000 ticks are 1 second. An enum integer
    /// without a name, such as 9, passes through unchanged.
    /// </summary>
    public static TheoryData<string, Action, Func<object>, string> Kinds => new()
    {
        { "bool stored 2 reads true", () => KeyValueStore.SetInt("k", 2), () => new ReactiveStoredBool(false, "k").Value, "True" },
        { "bool default true", () => { }, () => new ReactiveStoredBool(true, "k").Value && KeyValueStore.GetInt("k") == 1, "True" },
        { "enum by integer", () => KeyValueStore.SetInt("k", 2), () => new ReactiveStoredEnum<Car>(Car.Red, "k").Value, "Blue" },
        { "enum unnamed integer", () => KeyValueStore.SetInt("k", 9), () => (int)new ReactiveStoredEnum<Car>(Car.Red, "k").Value, "9" },
        { "long empty text", () => KeyValueStore.SetString("k", ""), () => new ReactiveStoredLong(5, "k").Value, "0" },
        { "long default as text", () => { }, () => new ReactiveStoredLong(5, "k").Value == 5 && KeyValueStore.GetString("k", "none") == "5", "True" },
        { "time span ticks", () => KeyValueStore.SetString("k", "10000000"), () => new ReactiveStoredTimeSpan(TimeSpan.Zero, "k").Value.TotalSeconds, "1" },
        { "float", () => KeyValueStore.SetFloat("k", 0.1f), () => new ReactiveStoredFloat(0f, "k").Value, "0.1" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_reads_its_storage_form(string label, Action before, Func<object> read, string expected)
    {
        before();
        // Invariant culture keeps 0.1 from turning into "0,1" on some machines. Assert.True is
        // used so that a failure shows the row's label.
        Assert.True(expected == Convert.ToString(read(), System.Globalization.CultureInfo.InvariantCulture), label);
    }

    [Fact]
    public void Writing_true_stores_one_and_assigning_raises_old_and_new_through_that_object_only()
    {
        // A stored 2 already reads as true, so the first assignment below raises (true, true) and
        // not (false, true). It also replaces the 2 by 1.
        KeyValueStore.SetInt("flag", 2);
        var flag = new ReactiveStoredBool(false, "flag");
        var twin = new ReactiveStoredBool(false, "flag");
        var seen = new List<(bool, bool)>();
        int twinEvents = 0;
        flag.OnChangedEvent += (o, n) => seen.Add((o, n));
        twin.OnChangedEvent += (_, _) => twinEvents++;

        flag.Value = true;
        flag.Value = true;

        Assert.Equal(1, KeyValueStore.GetInt("flag"));
        Assert.Equal([(true, true), (true, true)], seen);
        Assert.Equal(0, twinEvents);
        // The twin sees the new data because it reads the same key, although its listener was not
        // called.
        Assert.True(twin.Value);
    }

    [Fact]
    public void A_key_deleted_from_outside_reads_the_default_until_the_next_assignment()
    {
        var coins = new ReactiveStoredInt(3, "SavedCoins");
        coins.Value = 40;
        // Reading after this falls back to the constructor's default of 3 and does not write it
        // back; the key returns with the next assignment.
        KeyValueStore.DeleteAll();

        Assert.Equal(3, coins.Value);
        Assert.False(KeyValueStore.HasKey("SavedCoins"));
        coins.Value = 7;
        Assert.Equal(7, KeyValueStore.GetInt("SavedCoins"));
    }

    [Fact]
    public void Text_that_is_no_decimal_integer_is_an_error_to_the_reader()
    {
        KeyValueStore.SetString("ticks", "soon");
        // Construction succeeds because the key is present and its text is not parsed yet. The
        // error comes when Value is read.
        var span = new ReactiveStoredTimeSpan(TimeSpan.Zero, "ticks");
        Assert.Throws<FormatException>(() => span.Value);
    }

    [Fact]
    public void Remove_all_listeners_leaves_only_the_empty_handler()
    {
        var coins = new ReactiveStoredInt(0, "c");
        int calls = 0;
        coins.OnChangedEvent += (_, _) => calls++;
        coins.RemoveAllListeners();
        coins.Value = 1;
        Assert.Equal(0, calls);
    }
}
