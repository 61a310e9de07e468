using Sprout;

namespace Mindsprout.Games.FuegoPeligroso;

/// <summary>The play area's panel: its width and height in panel units bound every placement and the drag.</summary>
public sealed class FR_Panel : Behaviour
{
    public float width = 270f, height = 390f;
}
