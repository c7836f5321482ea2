/*
 * Pairs a handler with its message types; the bus removes it by reference.
 */
namespace Orrin;

public sealed class MessageSubscriber
{
    public GameMessageType[] MessageTypes = [];
    public MessageHandler? Handler;
}
