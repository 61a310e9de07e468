using Sprout;

namespace Mindsprout.Games.RushHour;

/// <summary>A look of the board; only how many there are takes part in play (theme 2 keeps the table's directions).</summary>
public readonly record struct RH_ThemeData(Sprite? player, Sprite? horizontal2, Sprite? vertical2, Sprite? horizontal3, Sprite? vertical3, Color backColor);
