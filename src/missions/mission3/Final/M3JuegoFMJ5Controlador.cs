using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission3;

/// <summary>
/// Final mini-game 5: the child hears the word from its speaker and picks its written form; a
/// right answer opens the window of the word's picture, which a wrong one never shows.
/// </summary>
public sealed class M3JuegoFMJ5Controlador() : MiniJuegoElegirPalabra(IdSonido.Voz_M3JF5_Presentacion)
{
    public const string NombreBoton = "BotonPalabraPrincipal";

    public Button BotonPalabraPrincipal { get; private set; } = null!;

    /// <summary>The speaker stands beside the place where the picture will show, clear of the backdrop's corner art.</summary>
    public override IEnumerable<Node> CrearTablero(Theme theme, int casillas)
    {
        var altavoz = theme.SpeakerButton();
        (altavoz.Name, altavoz.Position) = (NombreBoton, new(-260, 130));
        return [TableroPalabrasVista.Crear(theme, 3, new(300, 240)), altavoz];
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        BotonPalabraPrincipal = Node.Find(NombreBoton)!.Require<Button>();
        BotonPalabraPrincipal.Clicked.Add(_ =>
        {
            if (EnRonda)
                ReproducirPalabraPrincipal();
        });
    }

    protected override void LlenarOpciones()
    {
        Tablero.VentanaPrincipal.isOn = false;
        Tablero.Llenar(palabraRespuesta!, palabrasOpciones, Figura(palabraRespuesta!));
        Tablero.MostrarContenido(texto: false, figura: true);
    }

    protected override IEnumerable<Wait> Presentar() => Tablero.MostrarOpciones(true);

    /// <summary>The picture comes into view before the reward.</summary>
    protected override IEnumerable<Wait> AntesDePremiar()
    {
        Tablero.VentanaPrincipal.Mostrar(true);
        yield break;
    }

    protected override IEnumerable<Wait> RetirarTablero() => Tablero.MostrarOpciones(false);

    protected override void Reportar(bool exito)
    {
        base.Reportar(exito);
        Tablero.VentanaPrincipal.Mostrar(false);
    }
}
