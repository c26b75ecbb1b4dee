using Nuvaro.Content;
using Nuvaro.Engine.Routines;

namespace Nuvaro.Missions.Mission2;

/// <summary>Mini-game 4: as mini-game 3, with the letters dealt face down and turned over; the speaker says the syllable.</summary>
public sealed class M2JuegoFMJ4Controlador : MiniJuegoConstruirSilaba
{
    protected override IdSonido VozInstruccion => IdSonido.Voz_M2JF4_Presentacion;

    public override void ReproducirSonido() => silabaRespuesta?.ReproducirSilaba(this);

    protected override IEnumerable<Wait> Presentar()
    {
        yield return Wait.Seconds(0.8);
        MostrarCartillasDorso(true);
        yield return Wait.Seconds(0.5);
        VoltearCartillas(true);
        Game.Log.Message("**entro while");
    }
}
