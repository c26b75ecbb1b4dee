namespace Nuvaro.Tutor;

/// <summary>Mission 3's final game; its answers feed only the mission's final score.</summary>
public sealed class ATutorM3JF : ATutorM3Base, ITutorM3
{
    private readonly FinalPalabras final;

    public ATutorM3JF(ContextoTutor contexto, Alumno alumno)
        : this(contexto, alumno, new FinalPalabras())
    {
    }

    private ATutorM3JF(ContextoTutor contexto, Alumno alumno, FinalPalabras final)
        : base(contexto, alumno, final) => this.final = final;

    public int NPracticas => final.Visita.NPracticas;

    public int NAciertos => final.Visita.NAciertos;
}
