namespace Nuvaro.Tutor;

/// <summary>Mission 5, game 5: build the word from its syllables among four.</summary>
public sealed class ATutorM5J5(ContextoTutor contexto, Alumno alumno) : ATutorM5Base(contexto, alumno, new ConstruirPalabras()), ITutorM5;
