namespace Orrin;

/// <summary>
/// Typed publish/subscribe between scene objects, delivered at once on the caller's thread.
/// A delivery runs over the subscribers as they were when it began, skipping those removed on
/// the way, so a handler that unsubscribes itself or another does not make anyone miss the message.
/// </summary>
public sealed class MessageBus
{
    private static MessageBus? instance;

    private readonly Dictionary<GameMessageType, List<MessageSubscriber>> subscriberLists = new();

    public static MessageBus Instance => instance ??= new MessageBus();

    public void AddSubscriber(MessageSubscriber subscriber)
    {
        foreach (var type in subscriber.MessageTypes)
            AddSubscriberToMessage(type, subscriber);
    }

    /// <summary>Appends the subscriber; one added twice is delivered to twice.</summary>
    public void AddSubscriberToMessage(GameMessageType messageType, MessageSubscriber subscriber)
    {
        if (!subscriberLists.TryGetValue(messageType, out var list))
            subscriberLists[messageType] = list = new List<MessageSubscriber>();
        list.Add(subscriber);
    }

    public void RemoveSubscriber(MessageSubscriber? subscriber)
    {
        if (subscriber == null)
            return;
        foreach (var type in subscriber.MessageTypes)
            RemoveSubscriberToMessage(type, subscriber);
    }

    public void RemoveSubscriberToMessage(GameMessageType messageType, MessageSubscriber subscriber)
    {
        if (subscriberLists.TryGetValue(messageType, out var list))
            list.Remove(subscriber);
    }

    public void SendMessage(GameMessage message)
    {
        if (!subscriberLists.TryGetValue(message.Type, out var list))
            return;
        var snapshot = list.ToArray();
        var remaining = new List<MessageSubscriber>(list);
        foreach (var subscriber in snapshot)
        {
            // Each registration counts once: a subscriber removed since the delivery began has
            // fewer left in the live list than in what this delivery still has to visit.
            remaining.Remove(subscriber);
            if (Registrations(list, subscriber) <= Registrations(remaining, subscriber))
                continue;
            SendMessageToSubscriber(message, subscriber);
        }
    }

    public void SendMessageToSubscriber(GameMessage message, MessageSubscriber subscriber) => subscriber.Handler?.HandleMessage(message);

    private static int Registrations(List<MessageSubscriber> list, MessageSubscriber subscriber)
    {
        var count = 0;
        foreach (var s in list)
            if (s == subscriber)
                count++;
        return count;
    }
}
