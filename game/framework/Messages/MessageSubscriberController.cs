/*
 * Starting builds one subscriber from the public fields and keeps it, because destruction must
 * hand the bus that same instance to remove.
 */
namespace Orrin;

/// <summary>Subscribes its handler to the bus while its object exists.</summary>
public sealed class MessageSubscriberController : SceneBehaviour
{
    public GameMessageType[] MessageTypes = [];
    public MessageHandler? Handler;

    private MessageSubscriber? m_subscriber;

    protected override void OnStart()
    {
        m_subscriber = new MessageSubscriber { MessageTypes = MessageTypes, Handler = Handler };
        MessageBus.Instance.AddSubscriber(m_subscriber);
    }

    /// <summary>
    /// Still null if the object never started; the bus then does nothing.
    /// </summary>
    protected override void OnDestroyed() => MessageBus.Instance.RemoveSubscriber(m_subscriber);
}
