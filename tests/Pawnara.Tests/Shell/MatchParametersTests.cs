/*
 * Checks the PlayerProfile defaults a match starts from, and how many tokens each rule variant
 * needs home.
 */
using Pawnara;

namespace PawnaraTests.Shell;

public class MatchParametersTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    [InlineData(3, 1)]
    [InlineData(-1, 1)]
    public void TokensNeededHomeFollowTheRuleVariant(int mode, int tokens)
    {
        // iGameMode is static and outlives the test, so finally puts it back even if the assertion
        // throws. Variants 1 and 2 need 4 tokens; 0, 3 and -1 fall back to 1.
        var saved = PlayerProfile.iGameMode;
        try
        {
            PlayerProfile.iGameMode = mode;
            Assert.Equal(tokens, PlayerProfile.MAX_GOTI_NEED_TO_LAL());
        }
        finally
        {
            PlayerProfile.iGameMode = saved;
        }
    }

    [Fact]
    public void RuleVariantNumbersAndFixedValues()
    {
        Assert.Equal(2, (int)PlayerProfile.GAMEMODE.FAST_CLASSIC);
        Assert.False(PlayerProfile.isOnlineBot);
        Assert.Equal(-1, new PlayerProfile.PlayerData().iPos);
        Assert.Equal("BluePlayer", PlayerProfile.BluePlayer);
    }
}
