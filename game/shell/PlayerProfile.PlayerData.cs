namespace Pawnara;

public static partial class PlayerProfile
{
    /// <summary>One seat's line in the results: written by the match, read by the podium.</summary>
    public sealed class PlayerData
    {
        public bool isMe;
        public string? sName;
        public string? sAvatar;
        public string? sUrl;
        public int iPos = -1;
    }
}
