namespace Vantric.Engine.UI;

/// <summary>What an input field accepts.</summary>
public enum ContentType
{
    Standard,
    /// <summary>Digits, with a minus sign in front.</summary>
    IntegerNumber,
    /// <summary>Digits, a minus sign in front and one decimal point (a typed comma becomes a point).</summary>
    DecimalNumber,
}
