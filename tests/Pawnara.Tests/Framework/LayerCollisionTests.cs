/*
 * Checks how LayerCollisionManager turns a game's "layercollision" resource into ignored layer
 * pairs in the world's PhysicsLayers. The constructor names layers 8, 9 and 10 first, since the
 * documents refer to layers by name while the assertions use numbers. Each test then adds a
 * document, loads it by game name and inspects the resulting pairs.
 */
using Engine;
using Quorvex;

namespace PawnaraTests.Framework;

public sealed class LayerCollisionTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly PhysicsLayers layers;

    public LayerCollisionTests()
    {
        layers = PhysicsLayers.Of(world.World);
        layers.NameLayer(8, "Tokens");
        layers.NameLayer(9, "Dice");
        layers.NameLayer(10, "Board");
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void EveryListedPairIgnoresEachOtherWhateverItsIs2dAndRepeatsChangeNothing()
    {
        world.AddResource("Ludo/layercollision", """
            {"lcoll": [
              {"layer1": "Tokens", "layer2": "Dice", "is2d": true},
              {"layer1": "Dice", "layer2": "Tokens", "is2d": true},
              {"layer1": "Board", "layer2": "Tokens", "is2d": false}
            ]}
            """);

        LayerCollisionManager.Instance.LoadLayerCollisonConfig("Ludo");

        Assert.True(layers.GetIgnoreLayerCollision(8, 9));
        Assert.True(layers.GetIgnoreLayerCollision(10, 8));
        // Dice and Board each appear in a pair, but not together, so they still collide.
        Assert.False(layers.GetIgnoreLayerCollision(9, 10));
        var pairs = LayerCollisionManager.Instance.CollisionConfig!;
        Assert.Equal("Ludo", pairs.game);
        Assert.Equal([true, true, false], pairs.LayerMapping.Select(static p => p.Is2d));
    }

    [Fact]
    public void APairNamingAnUnknownLayerIsLoggedAndSkipped()
    {
        world.AddResource("Ludo/layercollision", """{"lcoll": [{"layer1": "Ghosts", "layer2": "Dice"}, {"layer1": "Tokens", "layer2": "Board"}]}""");

        LayerCollisionManager.Instance.LoadLayerCollisonConfig("Ludo");

        Assert.True(world.World.LogSink.Contains("No layer named 'Ghosts'"));
        // The pair after the unknown name is still applied, so one bad entry does not end the
        // load.
        Assert.True(layers.GetIgnoreLayerCollision(8, 10));
    }

    [Theory]
    [InlineData("{\"pairs\": []}")]
    [InlineData("{\"lcoll\": \"Tokens/Dice\"}")]
    [InlineData("{}")]
    public void ADocumentWithoutAnArrayOfPairsChangesNothing(string document)
    {
        world.AddResource("Ludo/layercollision", document);

        LayerCollisionManager.Instance.LoadLayerCollisonConfig("Ludo");
        // An empty game name and a game without a document must return without throwing.
        LayerCollisionManager.Instance.LoadLayerCollisonConfig("");
        LayerCollisionManager.Instance.LoadLayerCollisonConfig("Missing");

        // Both orders of every pair are checked, as well as each layer against itself.
        for (var a = 0; a < PhysicsLayers.LayerCount; a++)
            for (var b = 0; b < PhysicsLayers.LayerCount; b++)
                Assert.True(layers.Collides(a, b));
    }
}
