/*
 * Exercises delivery through the message bus: which handlers hear a message, and what happens when
 * subscribers are added or removed, even in the middle of a delivery. Subscribe registers a
 * Recorder on the bus and notes the subscriber, the tests send messages, and the Recorder's Heard
 * list is what they check. The bus is one shared instance, so Dispose takes the noted subscribers
 * off again before it ends the world.
 */
using Orrin;

namespace PawnaraTests.Framework;

public sealed class MessageBusTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<MessageSubscriber> added = new();

    public void Dispose()
    {
        // One removal drops one registration, so a subscriber added twice needs two. Three passes
        // cover that, and removing a subscriber that is already gone has to be harmless.
        foreach (var subscriber in added)
            for (var i = 0; i < 3; i++)
                MessageBus.Instance.RemoveSubscriber(subscriber);
        world.Dispose();
    }

    /// <summary>
    /// Use this rather than the bus directly, so that Dispose knows the subscriber. A second
    /// AddSubscriber call for the same one needs no new entry in the list.
    /// </summary>
    private (MessageSubscriber Subscriber, Recorder Handler) Subscribe(params GameMessageType[] types)
    {
        var handler = new Engine.SceneObject("handler").AddComponent<Recorder>();
        var subscriber = new MessageSubscriber { MessageTypes = types, Handler = handler };
        MessageBus.Instance.AddSubscriber(subscriber);
        added.Add(subscriber);
        return (subscriber, handler);
    }

    [Fact]
    public void ASubscriberOfTwoTypesHearsEachOnceAndAnUnsubscribedTypeReachesNobody()
    {
        var (_, handler) = Subscribe(GameMessageType.PLAY, GameMessageType.RESET_ALPHABET);

        MessageBus.Instance.SendMessage(new GameMessage { Type = GameMessageType.PLAY, IntValue = 4 });
        MessageBus.Instance.SendMessage(new GameMessage { Type = GameMessageType.RESET_ALPHABET });
        MessageBus.Instance.SendMessage(new GameMessage { Type = GameMessageType.OBJECT_MATCH_TOUCH_FALSE });

        Assert.Equal([GameMessageType.PLAY, GameMessageType.RESET_ALPHABET], handler.Heard.Select(static m => m.Type));
        Assert.Equal(4, handler.Heard[0].IntValue);
    }

    /// <summary>
    /// Subscribe makes the first registration and the extra call the second. After one removal a
    /// single registration is left, so the message is heard once.
    /// </summary>
    [Fact]
    public void RemovingASubscriberAddedTwiceLeavesOneRegistration()
    {
        var (subscriber, handler) = Subscribe(GameMessageType.PLAY);
        MessageBus.Instance.AddSubscriber(subscriber);

        MessageBus.Instance.RemoveSubscriber(subscriber);
        MessageBus.Instance.SendMessage(new GameMessage { Type = GameMessageType.PLAY });

        Assert.Single(handler.Heard);
    }

    /// <summary>
    /// The first handler removes itself and its neighbour while the bus is still delivering. The
    /// neighbour must no longer hear the message, and the last subscriber must not be skipped
    /// because the list got shorter.
    /// </summary>
    [Fact]
    public void ASubscriberRemovedDuringADeliveryDoesNotMakeTheNextOneMissIt()
    {
        var (first, firstHandler) = Subscribe(GameMessageType.OBJECT_MATCH_TOUCH_TRUE);
        var (removed, removedHandler) = Subscribe(GameMessageType.OBJECT_MATCH_TOUCH_TRUE);
        var (_, lastHandler) = Subscribe(GameMessageType.OBJECT_MATCH_TOUCH_TRUE);
        firstHandler.OnMessage = () =>
        {
            MessageBus.Instance.RemoveSubscriber(first);
            MessageBus.Instance.RemoveSubscriber(removed);
        };

        MessageBus.Instance.SendMessage(new GameMessage { Type = GameMessageType.OBJECT_MATCH_TOUCH_TRUE });

        Assert.Single(firstHandler.Heard);
        Assert.Empty(removedHandler.Heard);
        Assert.Single(lastHandler.Heard);
    }

    [Fact]
    public void AControllerSubscribesWhileItsObjectLives()
    {
        var handler = new Engine.SceneObject("h").AddComponent<Recorder>();
        var holder = new Engine.SceneObject("controller");
        // The object is inactive while the component is added, so the types and the handler are in
        // place before activation lets the controller subscribe.
        holder.SetActive(false);
        var controller = holder.AddComponent<MessageSubscriberController>();
        controller.MessageTypes = [GameMessageType.PLAY];
        controller.Handler = handler;
        holder.SetActive(true);
        world.Host.Step();

        MessageBus.Instance.SendMessage(new GameMessage { Type = GameMessageType.PLAY });
        holder.Destroy();
        // The step lets the destruction take effect before the second message, leaving one message
        // heard out of the two sent.
        world.Host.Step();
        MessageBus.Instance.SendMessage(new GameMessage { Type = GameMessageType.PLAY });

        Assert.Single(handler.Heard);
    }

    private sealed class Recorder : MessageHandler
    {
        public List<GameMessage> Heard { get; } = new();
        public Action? OnMessage { get; set; }

        public override void HandleMessage(GameMessage message)
        {
            // Recorded before the callback runs, so a handler that unsubscribes itself has still
            // noted the message.
            Heard.Add(message);
            OnMessage?.Invoke();
        }
    }
}
