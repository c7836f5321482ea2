/*
 * Checks the match screen's layout and its flash effect on a match loaded through BoardFixture.
 * The layout test compares the container's height offline and online, then the board and seats
 * that hang from it. The flash test starts the CallToScale routine and samples scale and colour at
 * chosen moments of the world's clock.
 */
using Engine;
using Engine.Widgets;
using Pawnara;
using Rooms;
using Rooms.Transport.Memory;

namespace Pawnara.Tests.Match;

/// <summary>Where the board and seats hang, and the flash a scene can give its objects.</summary>
public sealed class MatchHudTests
{
    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 60)]
    public void TheBoardAndSeatsHangFurtherDownOfflineThanOnline(bool online, float top)
    {
        // The fixture runs this callback after the world is created and before the match scene
        // loads, so the scene already finds the online mode when it lays itself out.
        var board = new BoardFixture(configure: () =>
        {
            if (!online)
                return;
            // A client on a network with no server: the waiting room opens and finds nobody.
            var network = new SimulatedNetwork(3);
            OnlineConnection.Use(new RoomClient(network.CreateClient(), network.Clock));
            PlayerProfile.isOnLineMode = true;
        });
        var container = board.Driver.m_MeddelContainer!;

        Assert.Equal(top, container.Object.Position.Y);
        Assert.Equal(Pivot.Top, container.Pivot);
        // The board keeps a fixed distance from the container: 682 offline, 642 online.
        Assert.Equal(top + 582, board.Host.World.Find("Board")!.Position.Y);
        Assert.All(board.Driver.arrPlayers, seat => Assert.Same(container.Object, seat.Object.Parent!.Parent));
    }

    [Fact]
    public void CallToScaleFlashesEachObjectInTurnAfterItsDelay()
    {
        var board = new BoardFixture();
        var host = board.Host;
        var first = UiBuilder.Sprite(board.Driver.Object, "First", null, 40, 40, 1);
        var second = UiBuilder.Sprite(board.Driver.Object, "Second", null, 40, 40, 1);

        // With a delay of 0.5 the samples fall at about 0.45 (untouched), 0.55 (first flashing),
        // 0.68 (first restored, second flashing) and 0.83 seconds (both restored).
        board.Driver.StartRoutine(board.Driver.CallToScale(0.5f, [first.Object, second.Object]));
        host.RunFor(0.45f);
        Assert.Equal((1f, 1f), (first.Object.LocalScale.X, first.Colour.R));

        host.RunFor(0.1f);
        Assert.InRange(first.Object.LocalScale.X, 1.05f, 1.2f);
        Assert.InRange(first.Colour.R, 0.5f, 0.95f);
        Assert.Equal(1f, second.Object.LocalScale.X);

        host.RunFor(0.13f);
        Assert.Equal((1f, Rgba.White), (first.Object.LocalScale.X, first.Colour));
        Assert.InRange(second.Object.LocalScale.X, 1.05f, 1.2f);

        host.RunFor(0.15f);
        Assert.Equal((1f, Rgba.White), (second.Object.LocalScale.X, second.Colour));
        // Looks at the first object again to show that the routine does not start over with it.
        Assert.Equal((1f, Rgba.White), (first.Object.LocalScale.X, first.Colour));
    }
}
