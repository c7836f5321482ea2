/*
 * Checks that DefaultLocalStorage persists its values through a restart of the test world, and
 * that its listing covers less than it stores: entries set with SetLong or SetStringWithoutKey are
 * readable but unlisted.
 */
using Orrin;

namespace PawnaraTests.Framework;

public sealed class DefaultLocalStorageTests
{
    [Fact]
    public void Values_and_their_listing_survive_a_restart()
    {
        using var world = new TestWorld();
        var store = new DefaultLocalStorage();
        store.SetInt("coins", 7);
        store.SetFloat("volume", 0.5f);
        store.SetString("name", "Asha");
        store.SetStringWithoutKey("hidden", "x");
        store.SetLong("big", 40);

        world.Restart();
        // A second store object, made after the restart, shows that the values come from persisted
        // state and not from the first object's memory.
        var again = new DefaultLocalStorage();

        Assert.Equal(7, again.GetInt("coins"));
        Assert.Equal(0.5f, again.GetFloat("volume"));
        Assert.Equal("Asha", again.GetString("name"));
        Assert.Equal(40, again.GetLong("big"));
        Assert.True(again.HasKey("hidden"));
        Assert.Equal(new Dictionary<string, object?> { ["coins"] = 7, ["volume"] = 0.5f, ["name"] = "Asha" }, again.GetSerializedData());
        Assert.Empty(again.GetSerializedDataForHash());
    }

    [Fact]
    public void A_long_beyond_32_bits_is_refused_and_deleting_unlists()
    {
        using var world = new TestWorld();
        var store = new DefaultLocalStorage();
        // 1L << 40 does not fit in 32 bits; the refused call must also leave no key behind.
        Assert.Throws<OverflowException>(() => store.SetLong("big", 1L << 40));
        Assert.False(store.HasKey("big"));

        store.SetInt("a", 1);
        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.Empty(store.GetSerializedData());
        // An absent key reads as 0, the same as a stored zero, so HasKey is what tells them apart.
        Assert.Equal(0, store.GetInt("a"));
    }
}
