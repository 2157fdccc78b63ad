/*
 * Checks that an enumeration moved to another namespace still matches values saved before the
 * move. The assembly attribute pairs the present namespace with the former one; writing uses the
 * former name, and reading maps it back to the present type.
 */
using FirmFloor.Engine.Storage;
using FirmFloor.Engine.Tests.Storage.Moved;

[assembly: StoredNamespace("FirmFloor.Engine.Tests.Storage.Moved", "FirmFloor.Engine.Tests.Storage.Before")]

namespace FirmFloor.Engine.Tests.Storage.Moved
{
    public enum Season
    {
        Spring = 1,
        Autumn = 3,
    }
}

namespace FirmFloor.Engine.Tests.Storage
{
    public sealed class StoredNamespaceTests
    {
        /// <summary>
        /// The former namespace plus the type name; no type of this name exists here, so reading it
        /// depends on the mapping.
        /// </summary>
        private const string StoredName = "FirmFloor.Engine.Tests.Storage.Before.Season";

        [Fact]
        public void A_moved_enumeration_is_stored_under_its_former_namespace()
        {
            Assert.True(StoredValue.TryFrom(Season.Autumn, out var stored));

            Assert.Equal(new StoredEnum(StoredName, "Autumn", 3), stored.Payload);
        }

        [Fact]
        public void Values_stored_under_the_former_name_read_back_typed_and_untyped()
        {
            var data = new ArchiveData(NullStorageLog.Instance);
            data.Set("Season", Season.Spring);
            // Enters the value in its stored form, as an archive from before the move would hold
            // it.
            data.SetStored("Old", StoredValue.FromEnum(new StoredEnum(StoredName, "Autumn", 3)));

            Assert.Equal(Season.Autumn, data.Get("Old", Season.Spring));
            Assert.Equal(Season.Autumn, data.Get("Old"));
            Assert.Equal(Season.Spring, data.Get("Season"));
        }
    }
}
