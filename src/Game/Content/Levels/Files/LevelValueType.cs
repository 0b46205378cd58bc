namespace Game.Content.Levels;

/// <summary>What a property of level content holds, and so how it is written in a level file.</summary>
public enum LevelValueType
{
    /// <summary>A number within the property's range.</summary>
    Number,
    /// <summary>A whole number within the property's range.</summary>
    Whole,
    /// <summary>true or false.</summary>
    Flag,
    /// <summary>A non-empty text.</summary>
    Text,
    /// <summary>A player form by name: "Little", "Medium" or "Big".</summary>
    Form,
    /// <summary>One of the property's choices, by name.</summary>
    Choice,
    /// <summary>[r, g, b], each 0 to 1.</summary>
    Color,
    /// <summary>[width, depth], each within the property's range.</summary>
    Size2,
    /// <summary>[width, height, depth], each within the property's range.</summary>
    Size3,
}
