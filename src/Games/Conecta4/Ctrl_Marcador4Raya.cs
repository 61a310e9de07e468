using Sprout;

namespace Mindsprout.Games.Conecta4;

/// <summary>A marker that spins about the viewing axis: the ring of stars around a winning disc.</summary>
public sealed class Ctrl_Marcador4Raya : Behaviour
{
    /// <summary>Degrees a second.</summary>
    public float velRot = 180;

    protected override void Update() => transform.localAngle += velRot * Time.deltaTime;
}
