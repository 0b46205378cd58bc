using Vantric.Engine.UI;

namespace Game;

/// <summary>The HUD's icon of one player form; entries are read by position, <see cref="transformation"/> labels the entry.</summary>
public readonly record struct TranformationSprites(Transformations transformation, Sprite? sprite);
