using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Missions.Mission4;

/// <summary>Mini-game 1: the main box says the syllable, never showing it; the child taps the box that shows it written. It pays the map's amounts.</summary>
public sealed class M4JuegoFMJ1Controlador : MiniJuegoTablasM4
{
    public const string NombrePrincipal = "SilabaPrincipal";

    public Button silabaPrincipal { get; private set; } = null!;

    protected override IdSonido VozInstruccion => IdSonido.Voz_M4JFMJ1_Presentacion;

    protected override bool UsaMontosDelMapa => true;

    protected override IEnumerable<Wait> AntesDePremiar()
    {
        yield return Wait.Seconds(0.5);
    }

    protected override Node Escucha => silabaPrincipal.Node;

    protected override void OnCreate()
    {
        base.OnCreate();
        silabaPrincipal = Node.Find(NombrePrincipal)!.Require<Button>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        silabaPrincipal.Clicked.Add(ReproducirPalabraPrincipal);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        silabaPrincipal.Clicked.Remove(ReproducirPalabraPrincipal);
    }

    /// <summary>Every tap says the syllable again from its start.</summary>
    void ReproducirPalabraPrincipal(Button _)
    {
        if (!estaJugando)
            return;
        Escuchada = true;
        PararSonidos();
        silabaRespuesta.ReproducirSilaba(this);
    }
}
