using Engine;

namespace Pawnara;

public sealed partial class GotuScript
{
    private void BindTaunts(string packId, string skinName) { }

    /// <summary>Every other token to leave a seat's base speaks: the first, the third, and so on.</summary>
    private void PlayGetOutTaunt()
    {
        if (Seat.iRndPlayGetOut % 2 == 0)
            PlayTaunts(Taunt.GET_OUT);
        Seat.iRndPlayGetOut++;
    }

    private void PlayTaunts(Taunt eTaunt) { }

    public void IdleSoundPlayButtonTap(SceneObject? go)
    {
        if (isReadyToStart)
            PlayTaunts(Taunt.IDLE);
    }
}
