/*
 * Tests how values are stored as text in the key-value store, under a key made of the type's full
 * name and a salt. PrefsSaver handles keys and defaults, and DataSerializer turns values into text
 * and back. Every test gets a new host, and one opens a second host on the same folder to imitate
 * a restart.
 */
using Tolvaric.SDK.Systems;

namespace Brakkel.Sdk.Tests.Saving
{
    /// <summary>
    /// The full name of this enum is part of the stored key, so renaming or moving it changes the
    /// key that the tests expect. Locked is 0 and therefore the default for a first read.
    /// </summary>
    public enum ItemState
    {
        Locked = 0,
        Unlocked = 1,
        Selected = 2,
    }
}

namespace Brakkel.Sdk.Tests.core
{
    using Brakkel.Sdk.Tests.Saving;

    public sealed class PrefsSaverTests : IDisposable
    {
        private readonly HeadlessHost host;

        public PrefsSaverTests() => host = new HeadlessHost();

        public void Dispose() => host.Dispose();

        /// <summary>
        /// Carries the attribute, unlike Plain, yet is of a type the serializer refuses, which
        /// separates an exception from empty text.
        /// </summary>
        [Serializable]
        private sealed class Unsupported
        {
        }

        private sealed class Plain
        {
        }

        [Fact]
        public void Keys_are_the_type_full_name_followed_by_the_salt()
        {
            Assert.Equal("System.Boolean7", PrefsSaver.GetPrefsName<bool>("7"));
            Assert.Equal("Brakkel.Sdk.Tests.Saving.ItemState3", PrefsSaver.GetPrefsName<ItemState>("3"));
        }

        [Fact]
        public void A_first_read_stores_the_default_under_its_key()
        {
            Assert.False(PrefsSaver.Deserialize<bool>("7"));
            Assert.True(PrefsSaver.HasData<bool>("7"));
            // Pins the exact stored text. A changed encoding would fail here even if values still
            // made the round trip.
            Assert.Equal("AAEAAAD/////AQAAAAAAAAAEAQAAAA5TeXN0ZW0uQm9vbGVhbgEAAAAHbV92YWx1ZQABAAs=", KeyValueStore.GetString("System.Boolean7"));
            Assert.Equal(ItemState.Locked, PrefsSaver.Deserialize<ItemState>("3"));
        }

        [Fact]
        public void Values_round_trip_by_salt_and_survive_a_restart_because_writes_flush()
        {
            PrefsSaver.Serialize(ItemState.Selected, "3");
            // The same salt is used for both types, and the type name in the key keeps the entries
            // apart.
            PrefsSaver.Serialize(true, "3");
            Assert.Equal(ItemState.Selected, PrefsSaver.Deserialize<ItemState>("3"));
            Assert.Equal(ItemState.Locked, PrefsSaver.Deserialize<ItemState>("4"));

            var folder = host.DataDirectory;
            // The first host is still open, so the second finds the values only if Serialize has
            // already written them to disk.
            using var again = new HeadlessHost(new HostOptions { DataDirectory = folder });
            Assert.True(PrefsSaver.Deserialize<bool>("3"));
            Assert.Equal(ItemState.Selected, PrefsSaver.Deserialize<ItemState>("3"));

            PrefsSaver.ClearData<bool>("3");
            Assert.False(PrefsSaver.HasData<bool>("3"));
        }

        [Fact]
        public void Damaged_text_or_another_types_stream_is_an_error_to_the_caller()
        {
            KeyValueStore.SetString("System.Boolean1", "not base64!");
            Assert.Throws<FormatException>(() => PrefsSaver.Deserialize<bool>("1"));

            PrefsSaver.Serialize(ItemState.Unlocked, "2");
            // The text is valid but holds an enum value under the bool key, so the type in the
            // stream must be checked on reading.
            KeyValueStore.SetString("System.Boolean2", KeyValueStore.GetString(PrefsSaver.GetPrefsName<ItemState>("2")));
            Assert.Throws<FormatException>(() => PrefsSaver.Deserialize<bool>("2"));
        }

        [Fact]
        public void Non_serialisable_values_store_empty_text_and_read_back_as_default_and_others_are_refused()
        {
            Assert.Equal(string.Empty, DataSerializer.Serialize(new Plain()));
            // Empty text reads back as null, so a value that could not be stored looks like a
            // missing one.
            Assert.Null(DataSerializer.Deserialize<Plain>(string.Empty));
            Assert.Throws<NotSupportedException>(() => DataSerializer.Serialize(new Unsupported()));
        }
    }
}
