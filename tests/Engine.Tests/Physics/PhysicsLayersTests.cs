/*
 * Tests the layer names and collision matrix that PhysicsLayers.Of hands out for a world. Names
 * map to indexes and back, and pairs collide until they are ignored.
 */
namespace Engine.Tests.Physics;

public class PhysicsLayersTests
{
    [Fact]
    public void NamedLayersAreFoundByNameAndUnknownNamesAreMinusOne()
    {
        var layers = PhysicsLayers.Of(new World());
        layers.NameLayer(8, "Tokens");

        Assert.Equal(0, layers.NameToLayer("Default"));
        Assert.Equal(8, layers.NameToLayer("Tokens"));
        Assert.Equal("Tokens", layers.LayerToName(8));
        Assert.Equal(-1, layers.NameToLayer("Nowhere"));
        Assert.Equal(-1, layers.NameToLayer(""));
    }

    [Fact]
    public void AnIgnoredPairIgnoresBothWaysAndCanCollideAgain()
    {
        var layers = PhysicsLayers.Of(new World());

        Assert.True(layers.Collides(3, 5));
        layers.IgnoreLayerCollision(3, 5);
        Assert.True(layers.GetIgnoreLayerCollision(5, 3));
        Assert.False(layers.Collides(3, 5));
        Assert.True(layers.Collides(3, 4));

        // The pair is restored with its indexes swapped, so the matrix has to stay symmetric on
        // both writing and reading.
        layers.IgnoreLayerCollision(5, 3, false);
        Assert.True(layers.Collides(3, 5));
    }

    [Fact]
    public void EachWorldHasItsOwnMatrixAndLayersOutsideTheRangeAreRefused()
    {
        var first = PhysicsLayers.Of(new World());
        first.IgnoreLayerCollision(1, 2);

        // A second world still collides on 1 and 2, so the ignored pair belongs to the first world
        // alone.
        Assert.True(PhysicsLayers.Of(new World()).Collides(1, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => first.IgnoreLayerCollision(-1, 2));
        // LayerCount is itself out of range, as valid indexes end one below it.
        Assert.Throws<ArgumentOutOfRangeException>(() => first.GetIgnoreLayerCollision(0, PhysicsLayers.LayerCount));
    }
}
