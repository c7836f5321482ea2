using System.Numerics;
using System.Text;

namespace Engine.Widgets;

/// <summary>
/// A field the player types into. A press on it takes the keyboard (a press elsewhere lets it go);
/// typed characters go in at the caret if <see cref="Validation"/> allows them and the text is
/// shorter than <see cref="MaxLength"/>; Backspace, Delete, the arrows, Home and End edit; Enter
/// submits. Its label shows the value, or <see cref="DefaultText"/> while empty and unfocused.
/// </summary>
public sealed class TextInput : SceneBehaviour, ISelectHandler
{
    private const Key EditKeys = Key.Space | Key.Enter | Key.Backspace | Key.Delete | Key.Left | Key.Right | Key.Home | Key.End | Key.Tab;
    private string value = "";
    private CaretMark? caret;

    /// <summary>The label that shows the text; the first label at or below the object when unset.</summary>
    public Label? Label { get; set; }

    public string Value
    {
        get => value;
        set => SetValue(value ?? "", Math.Min(CaretIndex, (value ?? "").Length));
    }

    /// <summary>Shown in the label while the value is empty and the field is not focused.</summary>
    public string DefaultText { get; set; } = "";

    /// <summary>Most characters the value may hold; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public InputValidation Validation { get; set; }

    public int CaretIndex { get; private set; }

    public bool IsFocused => ReferenceEquals(WidgetSystem.Of(World).FocusedInput, this);

    public event Action<string>? Changed;
    public event Action<string>? Submitted;

    private Label? Shown => Label ??= Object.GetComponentInChildren<Label>(true);

    protected internal override void OnCreated()
    {
        if (Object.GetComponent<TouchArea>() == null)
            Object.AddComponent<TouchArea>();
    }

    protected internal override void OnStart() => Refresh();

    protected internal override void OnDisabled()
    {
        if (IsFocused)
            Focus(false);
    }

    /// <summary>Takes or lets go of the keyboard, as a press on the field or elsewhere does.</summary>
    public void Focus(bool focused)
    {
        var system = WidgetSystem.Of(World);
        if (focused)
        {
            if (system.FocusedInput is { } other && other != this)
                other.Focus(false);
            system.FocusedInput = this;
            CaretIndex = value.Length;
        }
        else if (IsFocused)
        {
            system.FocusedInput = null;
        }
        Refresh();
    }

    void ISelectHandler.OnSelect(bool selected) => Focus(selected);

    /// <summary>Runs the submit listeners with the value, and lets go of the keyboard.</summary>
    public void Submit()
    {
        Focus(false);
        var text = value;
        Guard(() => Submitted?.Invoke(text));
    }

    internal void HandleKeys(InputState input)
    {
        if (!IsActiveAndEnabled)
        {
            Focus(false);
            return;
        }
        if (input.HasTypedText)
            Insert(input.TypedText);
        Edit(input);
        input.Consume(EditKeys);
    }

    private void Edit(InputState input)
    {
        if (input.WasPressed(Key.Backspace) && CaretIndex > 0)
            SetValue(value.Remove(CaretIndex - PreviousLength(), PreviousLength()), CaretIndex - PreviousLength());
        if (input.WasPressed(Key.Delete) && CaretIndex < value.Length)
            SetValue(value.Remove(CaretIndex, char.IsHighSurrogate(value[CaretIndex]) ? 2 : 1), CaretIndex);
        if (input.WasPressed(Key.Left) && CaretIndex > 0) MoveCaret(CaretIndex - PreviousLength());
        if (input.WasPressed(Key.Right) && CaretIndex < value.Length) MoveCaret(CaretIndex + (char.IsHighSurrogate(value[CaretIndex]) ? 2 : 1));
        if (input.WasPressed(Key.Home)) MoveCaret(0);
        if (input.WasPressed(Key.End)) MoveCaret(value.Length);
        if (input.WasPressed(Key.Enter)) Submit();
    }

    private int PreviousLength() => CaretIndex >= 2 && char.IsLowSurrogate(value[CaretIndex - 1]) ? 2 : 1;

    private void Insert(string typed)
    {
        var sb = new StringBuilder(value);
        var at = CaretIndex;
        var count = value.EnumerateRunes().Count();
        foreach (var rune in typed.EnumerateRunes())
        {
            if (MaxLength > 0 && count >= MaxLength) break;
            if (!Accepts(rune, at)) continue;
            var s = rune.ToString();
            sb.Insert(at, s);
            at += s.Length;
            count++;
        }
        SetValue(sb.ToString(), at);
    }

    private bool Accepts(Rune r, int at) => Validation switch
    {
        InputValidation.Integer => Rune.IsDigit(r) || (r.Value == '-' && at == 0 && !value.StartsWith('-')),
        InputValidation.Alphanumeric => Rune.IsLetterOrDigit(r),
        InputValidation.Name => Rune.IsLetterOrDigit(r) || r.Value == ' ' || r.Value == '_',
        _ => !Rune.IsControl(r),
    };

    private void SetValue(string text, int caretAt)
    {
        if (MaxLength > 0 && text.EnumerateRunes().Count() > MaxLength)
            text = string.Concat(text.EnumerateRunes().Take(MaxLength).Select(static r => r.ToString()));
        CaretIndex = Math.Clamp(caretAt, 0, text.Length);
        if (text == value)
        {
            Refresh();
            return;
        }
        value = text;
        Refresh();
        Guard(() => Changed?.Invoke(text));
    }

    private void MoveCaret(int at)
    {
        CaretIndex = Math.Clamp(at, 0, value.Length);
        Refresh();
    }

    private void Refresh()
    {
        if (Shown is not { } label)
            return;
        var focused = IsFocused;
        label.Text = value.Length == 0 && !focused ? DefaultText : value;
        PlaceCaret(label, focused);
    }

    private void PlaceCaret(Label label, bool focused)
    {
        if (caret == null)
        {
            if (!focused) return;
            var o = new SceneObject("Caret", label.Object);
            caret = o.AddComponent<CaretMark>();
            caret.Pivot = Pivot.Left;
        }
        caret.Object.SetActive(focused);
        if (!focused) return;
        var p = label.LocalPositionOf(CaretIndex);
        var h = label.LineHeight;
        caret.SetSize(Math.Max(2, (int)(h / 12)), (int)h);
        caret.Colour = label.Colour;
        caret.Depth = label.Depth + 1;
        caret.Object.LocalPosition = new Vector3(p.X, p.Y + h / 2f, 0);
    }

    private static void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Error($"A text input listener failed: {e}");
        }
    }
}
