namespace Nuvaro.Tutor;

/// <summary>Mission 5's final game; its answers feed only the mission's final score.</summary>
public sealed class ATutorM5JF : ATutorM5Base, ITutorM5
{
    private readonly FinalPalabras final;

    public ATutorM5JF(ContextoTutor contexto, Alumno alumno)
        : this(contexto, alumno, new FinalPalabras())
    {
    }

    private ATutorM5JF(ContextoTutor contexto, Alumno alumno, FinalPalabras final)
        : base(contexto, alumno, final) => this.final = final;

    public int NPracticas => final.Visita.NPracticas;

    public int NAciertos => final.Visita.NAciertos;
}
