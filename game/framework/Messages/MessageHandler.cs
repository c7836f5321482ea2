namespace Orrin;

/// <summary>The base of a component that handles the bus's messages.</summary>
public abstract class MessageHandler : SceneBehaviour
{
    public virtual void HandleMessage(GameMessage message)
    {
    }
}
