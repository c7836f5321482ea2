using System.Numerics;
using Engine;

namespace Pawnara;

public sealed partial class GotuScript
{
    public HeroView m_Skeleton = null!;

    /// <summary>Whether the body's tap area takes taps.</summary>
    public bool TouchAreaEnabled { get; private set; }
    public bool RingShown { get; private set; }
    public string SpriteName { get; private set; } = "";

    private void SetTouchArea(bool on) => TouchAreaEnabled = on;

    private void SetUpSprites(string spriteName)
    {
        SpriteName = spriteName;
        RingShown = false;
    }

    private void ShowRing(bool on) => RingShown = on;

    private void RaiseForOffer() { }

    /// <summary>Later tokens on a cell draw above earlier ones; lower rows above higher ones.</summary>
    public void SetLayoutDepth(int cellDepth, int k) { }

    private void SetWalkDepth(int cellDepth) { }

    private void ResetSkeletonDepth() { }

    private void StartStepTween(float step) => Object.LocalPosition = Vector3.One;

    private void EndStepTween() => Object.LocalScale = Vector3.One;

    private void StartHomeScale() => Object.LocalScale = new Vector3(1.5f);

    private void StartFlyOff(Vector3 to, float seconds) => Object.LocalPosition = to;

    private void PlayStarAnim() { }

    private void InitSkeletonAnim(string packId, string skinName)
    {
        m_Skeleton.SetSkin(skinName);
        ChangeSkeletonAnim(sIdle);
    }

    /// <summary>Idle loops; death and home play once; jump plays once at triple speed.</summary>
    public void ChangeSkeletonAnim(string sAnim)
    {
        var name = sAnim + "_" + sAniNamePostFix;
        if (sAnim == sIdle) m_Skeleton.PlayAnimation(name, true);
        else if (sAnim == sDeath || sAnim == sHome) m_Skeleton.PlayAnimation(name, false);
        else if (sAnim == sJump) m_Skeleton.PlayAnimation(name, false, 3f);
    }

    private void BindTaunts(string packId, string skinName) { }

    private void PlayGetOutTaunt()
    {
        if (Seat.iRndPlayGetOut % 2 == 0)
            PlayTaunts(Taunt.GET_OUT);
        Seat.iRndPlayGetOut++;
    }

    private void PlayTaunts(Taunt eTaunt) { }
}
