/*
 * Keys under which the bus files subscribers and finds a message's receivers.
 */
namespace Orrin;

public enum GameMessageType
{
    NONE = 0,
    PLAY = 1,
    RESET_ALPHABET = 2,
    OBJECT_MATCH_TOUCH_TRUE = 3,
    OBJECT_MATCH_TOUCH_FALSE = 4,
}
