/*
 * Adds a speaking sign and a hidden main box to the tablet mini-game. The base class fills the
 * tablets and judges the tap; this class prepares the main box for each question and opens it once
 * a right choice is taken. The sign's handler is attached and removed with the component,
 * alongside the base's tablet handlers.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Boxes;

namespace Nuvaro.Missions.Mission4;

/// <summary>Mini-game 5: the sign says the syllable; the child taps the box that shows it, and a right tap also writes it on the main box.</summary>
public sealed class M4JuegoFMJ5Controlador : MiniJuegoTablasM4
{
    public const string NombreLetrero = "Letrero", NombrePrincipal = "SilabaPrincipal", NombreVentanaPrincipal = "VentanaSilabaPrincipal";

    public Button letrero { get; private set; } = null!;

    public Ventana VentanaPrincipal { get; private set; } = null!;

    public CajaLetra silabaPrincipal { get; private set; } = null!;

    protected override IdSonido VozInstruccion => IdSonido.Voz_M4JFMJ1_Presentacion;

    protected override Node Escucha => letrero.Node;

    protected override void OnCreate()
    {
        base.OnCreate();
        letrero = Node.Find(NombreLetrero)!.Require<Button>();
        VentanaPrincipal = Node.Find(NombreVentanaPrincipal)!.Require<Ventana>();
        silabaPrincipal = Node.Find(NombrePrincipal)!.Require<CajaLetra>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        letrero.Clicked.Add(ReproducirPalabraPrincipal);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        letrero.Clicked.Remove(ReproducirPalabraPrincipal);
    }

    protected override void LlenarOpciones()
    {
        base.LlenarOpciones();
        // The main box holds the answer in writing, so its window is closed before the syllable is
        // set, and stays so until a right tap.
        VentanaPrincipal.isOn = false;
        silabaPrincipal.Silaba = silabaRespuesta.Escritura;
    }

    protected override bool ClickCaja(int indice)
    {
        // A tap the base does not take must leave the sounds and the main box as they are.
        if (!base.ClickCaja(indice))
            return false;
        PararSonidos();
        // Read after the base call, since that is where the choice is passed to Elegir.
        if (exitoJuego)
            VentanaPrincipal.Mostrar(true);
        return true;
    }

    /// <summary>The sign says the syllable, and does not restart it while it sounds.</summary>
    void ReproducirPalabraPrincipal(Button _)
    {
        if (!estaJugando || silabaRespuesta.EstaReproduciendoSonido)
            return;
        // From here on JugadaDelTablero points to a tablet; before it, to the sign.
        Escuchada = true;
        PararSonidos();
        silabaRespuesta.ReproducirSilaba(this);
    }
}
