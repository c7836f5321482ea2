/*
 * Draws the token's body, ring, character and star, and holds the tweens that the move routines
 * start and stop. Cell layout and walking set absolute depths, an offer lifts the token from
 * there, and each passes through MoveSkeletonZ so the character follows the body. Animation
 * requests are ignored until the character's data has arrived.
 */
namespace Pawnara;

public sealed partial class GotuScript
{
    public SkeletonAnimator m_SkeletonStarAnim = null!;
    public Button m_IdleSoundPlayButton = null!;
    public Panel Panel_p2_S3 = null!;
    public SceneObject m_SpeachBubbleBg = null!;
    public Label lbl_MSG = null!;
    public Sprite gotu = null!;
    public Sprite ringSprite = null!;
    public SkeletonAnimator m_Skeleton = null!;
    public TouchArea boxCollider = null!;

    /// <summary>Whether the body's tap area takes taps.</summary>
    public bool TouchAreaEnabled => boxCollider.Enabled;

    protected override void OnCreated()
    {
        m_SkeletonStarAnim.Object.SetActive(false);
        gotu.Object.GetComponent<Button>()!.Clicked += GotuOnTap;
        m_IdleSoundPlayButton.Clicked += IdleSoundPlayButtonTap;
    }

    public void SetTouchArea(bool on) => boxCollider.Enabled = on;

    private void SetUpSprites(string spriteName)
    {
        ringSprite.SpriteName = spriteName + "_Ring";
        ringSprite.Object.SetActive(false);
        gotu.SpriteName = spriteName;
        gotu.MakePixelPerfect();
    }

    private void ShowRing(bool on) => ringSprite.Object.SetActive(on);

    /// <summary>
    /// The lift is added to the current depths: a body at 12 goes to 213 and a ring at 10 to 210,
    /// still beneath it. SetWalkDepth and SetLayoutDepth write absolute values, which brings the
    /// token down again.
    /// </summary>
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
        // With cellDepth 10, k = 0 gives body depth 12 and skeleton z -12, and k = 1 gives 13 and
        // -13; the rings stay at 10.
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

    /// <summary>The character stands in front of the body: its z towards the viewer, its drawing depth with the body's.</summary>
    private void MoveSkeletonZ(float z)
    {
        var p = m_Skeleton.Object.LocalPosition;
        m_Skeleton.Object.LocalPosition = new Vector3(p.X, p.Y, z);
        // Copies the body's depth, so callers set gotu.Depth first.
        m_Skeleton.Widget.Depth = gotu.Depth;
    }

    /// <summary>One step: a glide to the new cell with a hop of the scale up and back.</summary>
    private void StartStepTween(float step)
    {
        // EnterCell has already put the token under the new cell with its world place kept, so
        // gliding to local (1, 1, 1) carries it across.
        TweenPosition.Begin(Object, step, Vector3.One);
        // Half the step goes up and half back: 0.17 s gives 0.085 s each way. A walk of more than
        // six cells passes 0 and gets no hop.
        if (step > 0)
            TweenScale.Begin(Object, step / 2f, new Vector3(1.5f)).Style = TweenStyle.PingPong;
    }

    private void EndStepTween()
    {
        Tween.Stop<TweenPosition>(Object);
        var pulse = Object.GetComponent<TweenScale>();
        if (pulse != null)
        {
            // PingPong has no end of its own, so the pulse is switched off here and its style put
            // back to Once.
            pulse.Enabled = false;
            pulse.Style = TweenStyle.Once;
        }
        Object.LocalPosition = Vector3.One;
        Object.LocalScale = Vector3.One;
    }

    private void StartHomeScale() => TweenScale.Begin(Object, 0.25f, new Vector3(1.5f));

    private void StartFlyOff(Vector3 to, float seconds) => TweenPosition.Begin(Object, seconds, to);

    /// <summary>
    /// Must run before BackToHome places the token in its base slot, or the live tween could pull
    /// it away again.
    /// </summary>
    private void StopFlyOff() => Tween.Stop<TweenPosition>(Object);

    private void PlayStarAnim()
    {
        CancelInvoke(nameof(HideStarAnim));
        m_SkeletonStarAnim.Object.SetActive(true);
        m_SkeletonStarAnim.SetSlotsToSetupPose();
        m_SkeletonStarAnim.TimeScale = 1f;
        m_SkeletonStarAnim.Play("star", false);
        Invoke(nameof(HideStarAnim), 1.8f);
    }

    private void HideStarAnim() => m_SkeletonStarAnim.Object.SetActive(false);

    /// <summary>Puts the pack's character on the token; without its skeleton data the token plays on bare.</summary>
    private void InitSkeletonAnim(string packId, string skinName)
    {
        var pack = PW_PackManager.GetPackById(packId);
        var found = false;
        StartRoutine(PW_PackManager.GetSkeletonDataFromResourceOrAssetBundle(pack?.SkeletonData, data =>
        {
            found = true;
            WearCharacter((SkeletonData)data, skinName);
        }));
        if (!found)
            Log.Error("[PopulatePack] skeleton data not found for " + pack?.PackID);
    }

    /// <summary>
    /// Data goes in first, because ChangeSkeletonAnim does nothing while it is null. The animation
    /// name also needs sAniNamePostFix, which InitGotu sets beforehand.
    /// </summary>
    private void WearCharacter(SkeletonData data, string skinName)
    {
        m_Skeleton.Data = data;
        m_Skeleton.SetSkin(skinName);
        ChangeSkeletonAnim(sIdle);
        m_Skeleton.SetSlotsToSetupPose();
    }

    /// <summary>Idle loops; death and home play once; jump plays once at triple speed.</summary>
    public void ChangeSkeletonAnim(string sAnim)
    {
        if (m_Skeleton.Data == null)
            return;
        // A postfix of "x" turns "idle" into "idle_x". A state matching none of the four fields
        // plays nothing.
        var name = sAnim + "_" + sAniNamePostFix;
        if (sAnim == sIdle) Animate(name, true, 1f);
        else if (sAnim == sDeath || sAnim == sHome) Animate(name, false, 1f);
        else if (sAnim == sJump) Animate(name, false, 3f);
    }

    private void Animate(string name, bool loop, float speed)
    {
        m_Skeleton.TimeScale = speed;
        m_Skeleton.Play(name, loop);
    }
}
