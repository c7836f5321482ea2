namespace Pawnara;

/// <summary>Names of the match scene's templates.</summary>
public static class MatchTemplates
{
    public const string Tile = "prfb_ChessPiece";
    public const string Token = "prfb_LudoGotu";
    public const string Crown = "pfb_Crown";

    /// <summary>The networked hero every member makes when it joins a room.</summary>
    public const string Hero = "PW_NetworkPlayer";
}
