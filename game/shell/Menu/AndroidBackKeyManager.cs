namespace Pawnara;

/// <summary>
/// The back key (Escape on the desktop): it presses the close button of the popup shown last,
/// and with nothing open offers to quit on the menu. Popups push their close buttons as they
/// open; entries of popups hidden since are dropped when the key next goes down.
/// </summary>
public sealed class AndroidBackKeyManager : SceneBehaviour
{
    public static Stack<BackKeyStackItem>? BackKeyStack { get; private set; }

    public static void AddState(BackKeyStackItem item)
    {
        BackKeyStack ??= new Stack<BackKeyStackItem>();
        if (!BackKeyStack.Contains(item))
            BackKeyStack.Push(item);
    }

    /// <summary>Forgets the stack, as a new run would start without one.</summary>
    internal static void Forget() => BackKeyStack = null;

    protected override void OnFrame()
    {
        if (World.Input.WasPressed(Key.Back))
            OnBack();
    }

    protected override void OnDestroyed() => BackKeyStack?.Clear();

    private static void OnBack()
    {
        var stack = BackKeyStack;
        if (stack != null)
        {
            while (stack.Count > 0 && IsStale(stack.Peek()))
                stack.Pop();
            if (stack.Count > 0)
            {
                Press(stack.Peek().button);
                return;
            }
        }
        if (Scenes.CurrentName == MainMenuScene.Name)
            PW_GameManager.Instance.m_ExitScreen?.SetActive(true);
    }

    private static bool IsStale(BackKeyStackItem item) => item.Parent.IsDestroyed || !item.Parent.ActiveInScene;

    /// <summary>
    /// Does exactly what a tap on the button would: its listeners, then its click tweens; and
    /// nothing for a button switched off, which no tap reaches.
    /// </summary>
    private static void Press(SceneObject button)
    {
        if (button.GetComponent<Button>() is { } b)
        {
            if (b.Interactable)
                b.Press();
            return;
        }
        foreach (var tween in button.Behaviours.OfType<Tween>().Where(static t => t.PlayOnClick).ToArray())
        {
            tween.PlayForward();
            tween.ResetToBeginning();
        }
    }
}
