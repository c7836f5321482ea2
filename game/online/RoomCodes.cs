using System.Globalization;
using System.Security.Cryptography;

namespace Pawnara;

/// <summary>
/// Room names: six digits from 111111 to 999998. A friend's code is all that keeps a room
/// private, so it is drawn from the system's cryptographic source, never a seeded one.
/// </summary>
public static class RoomCodes
{
    public const int Lowest = 111111;
    public const int AboveHighest = 999999;

    public static string Next() => RandomNumberGenerator.GetInt32(Lowest, AboveHighest).ToString(CultureInfo.InvariantCulture);
}
