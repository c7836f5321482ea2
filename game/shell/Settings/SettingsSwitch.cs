using Engine.Widgets;

namespace Pawnara;

/// <summary>One switch of the settings or pause popup: the stored flag and the knob and caption that show it.</summary>
public readonly record struct SettingsSwitch(Func<bool> Get, Action<bool> Set, Sprite? Knob, Label? Label);
