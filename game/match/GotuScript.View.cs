using System.Collections;
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Pawnara;

public sealed partial class GotuScript
{
    public Sprite m_SkeletonStarAnim = null!;
    public Button m_IdleSoundPlayButton = null!;
    public Panel Panel_p2_S3 = null!;
    public SceneObject m_SpeachBubbleBg = null!;
    public Label lbl_MSG = null!;
    public Sprite gotu = null!;
    public Sprite ringSprite = null!;
    public HeroView m_Skeleton = null!;
    public TouchArea boxCollider = null!;

    /// <summary>Whether the body's tap area takes taps.</summary>
    public bool TouchAreaEnabled => boxCollider.Enabled;

    protected override void OnCreated()
    {
        m_SkeletonStarAnim.Object.SetActive(false);
        gotu.Object.GetComponent<Button>()!.Clicked += GotuOnTap;
        m_IdleSoundPlayButton.Clicked += IdleSoundPlayButtonTap;
    }

    private void SetTouchArea(bool on) => boxCollider.Enabled = on;

    private void SetUpSprites(string spriteName)
    {
        ringSprite.SpriteName = spriteName + "_Ring";
        ringSprite.Object.SetActive(false);
        gotu.SpriteName = spriteName;
        gotu.MakePixelPerfect();
    }

    private void ShowRing(bool on) => ringSprite.Object.SetActive(on);

    private void RaiseForOffer()
    {
        ringSprite.Depth += 200;
        gotu.Depth += 201;
        MoveSkeletonZ(m_Skeleton.Object.LocalPosition.Z - 201);
    }

    /// <summary>Later tokens on a cell draw above earlier ones; lower rows above higher ones.</summary>
    public void SetLayoutDepth(int cellDepth, int k)
    {
        ringSprite.Depth = cellDepth;
        gotu.Depth = cellDepth + 2 + k;
        MoveSkeletonZ(-(2 + k) - cellDepth);
    }

    private void SetWalkDepth(int cellDepth)
    {
        ringSprite.Depth = cellDepth;
        gotu.Depth = cellDepth + 1;
        MoveSkeletonZ(-(cellDepth + 1));
    }

    private void ResetSkeletonDepth() => MoveSkeletonZ(100);

    private void MoveSkeletonZ(float z)
    {
        var p = m_Skeleton.Object.LocalPosition;
        m_Skeleton.Object.LocalPosition = new Vector3(p.X, p.Y, z);
    }

    /// <summary>One step: a glide to the new cell with a hop of the scale up and back.</summary>
    private void StartStepTween(float step)
    {
        TweenPosition.Begin(Object, step, Vector3.One);
        if (step > 0)
            TweenScale.Begin(Object, step / 2f, new Vector3(1.5f)).Style = TweenStyle.PingPong;
    }

    private void EndStepTween()
    {
        MatchWidgets.Stop<TweenPosition>(Object);
        var pulse = Object.GetComponent<TweenScale>();
        if (pulse != null)
        {
            pulse.Enabled = false;
            pulse.Style = TweenStyle.Once;
        }
        Object.LocalPosition = Vector3.One;
        Object.LocalScale = Vector3.One;
    }

    private void StartHomeScale() => TweenScale.Begin(Object, 0.25f, new Vector3(1.5f));

    private void StartFlyOff(Vector3 to, float seconds) => TweenPosition.Begin(Object, seconds, to);

    private void StopFlyOff() => MatchWidgets.Stop<TweenPosition>(Object);

    private void PlayStarAnim()
    {
        CancelInvoke(nameof(HideStarAnim));
        var star = m_SkeletonStarAnim.Object;
        star.SetActive(true);
        star.LocalScale = new Vector3(0.3f);
        star.LocalRotation = 0;
        m_SkeletonStarAnim.Alpha = 1f;
        TweenScale.Begin(star, 0.6f, new Vector3(1.6f)).Ease = Ease.Out;
        TweenRotation.Begin(star, 1.8f, 144f);
        TweenAlpha.Begin(star, 1.2f, 0f).Delay = 0.6f;
        Invoke(nameof(HideStarAnim), 1.8f);
    }

    private void HideStarAnim() => m_SkeletonStarAnim.Object.SetActive(false);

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
}
