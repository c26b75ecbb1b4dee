/*
 * Adapts the syllable-building round so that its letters lie face up from the start and the
 * speaker spells the answer letter by letter.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Routines;

namespace Nuvaro.Missions.Mission2;

/// <summary>Mini-game 3: the syllable is built from four letters shown face up; the speaker spells it.</summary>
public sealed class M2JuegoFMJ3Controlador : MiniJuegoConstruirSilaba
{
    protected override IdSonido VozInstruccion => IdSonido.Voz_M2JF3_Presentacion;

    /// <summary>
    /// The answer is null until the first round starts, so an earlier press does nothing.
    /// </summary>
    public override void ReproducirSonido() => silabaRespuesta?.ReproducirLetras(this);

    protected override void LlenarOpciones()
    {
        base.LlenarOpciones();
        Game.Log.Message("M2JUEGO3: Silaba respuesta:" + silabaRespuesta.Escritura);
        foreach (var letra in letrasOpciones)
            Game.Log.Message("   opciones:" + letra.Escritura);
    }

    protected override IEnumerable<Wait> Presentar()
    {
        MostrarCartillasCara(true);
        yield break;
    }
}
