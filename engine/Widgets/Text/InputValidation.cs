namespace Engine.Widgets;

/// <summary>Which characters a text input accepts as they are typed.</summary>
public enum InputValidation
{
    None,

    /// <summary>Digits, and a leading minus sign.</summary>
    Integer,

    /// <summary>Letters and digits.</summary>
    Alphanumeric,

    /// <summary>Letters, digits, spaces and underscores: a player's name.</summary>
    Name,
}
