namespace Engine;

/// <summary>The keys the game listens to. Back is the phone's back key: Escape on the desktop.</summary>
[Flags]
public enum Key
{
    None = 0,
    Back = 1,
    Space = 2,
    Enter = 4,
    Backspace = 8,
    Delete = 16,
    Left = 32,
    Right = 64,
    Home = 128,
    End = 256,
    Tab = 512,
}
