using Nuvaro.Content;
using Nuvaro.Framework.Sound;

namespace Nuvaro.App.Gestor;

public sealed partial class GestorJuego
{
    const int EnergiaInicialNormal = 5;
    const int EnergiaMinimaNormal = 10;

    bool nuvaroV2;
    bool trucoActivado;

    /// <summary>
    /// The content generation. Writing it switches the sound loader to the "N2_" clips and the
    /// tuning tables to that generation's at once.
    /// </summary>
    public bool NuvaroV2
    {
        get
        {
            Game.Log.Message("Se extrae NuvaroV2 " + Texto(nuvaroV2));
            return nuvaroV2;
        }
        set
        {
            Game.Log.Message("Se establece NuvaroV2 " + Texto(value));
            Game.Single<LoadSoundsManager>().NuvaroV2 = value;
            nuvaroV2 = value;
            CargarJuegosSettings(value);
        }
    }

    /// <summary>
    /// The demo mode. On, it opens every position of the map, starts energy at 100 with no
    /// minimum to play and shortens the games. Off, it puts the normal energy values and the
    /// generation's tables back, so that the next account does not inherit the demo.
    /// </summary>
    public bool TrucoActivado
    {
        get => trucoActivado;
        set
        {
            if (value)
            {
                Alumno.SetJuegoActual((int)Misiones.Mision7, (int)Etapas.Etapa5, (int)Juegos.Juego1);
                Alumno.EsPrimeraVezJuego = true;
                EnergiaInicialAlumno = 100;
                EnergiaMinimaParaJugar = 0;
                CargarJuegosSettingsConTruco();
            }
            else
            {
                EnergiaInicialAlumno = EnergiaInicialNormal;
                EnergiaMinimaParaJugar = EnergiaMinimaNormal;
                CargarJuegosSettings(nuvaroV2);
            }

            trucoActivado = value;
        }
    }

    /// <summary>Replaces the three tables with new ones of the generation.</summary>
    public void CargarJuegosSettings(bool segundaGeneracion) =>
        Cargar(segundaGeneracion ? TablasAjustes.SegundaGeneracion : TablasAjustes.PrimeraGeneracion);

    /// <summary>Replaces the three tables with the demo mode's shortened ones.</summary>
    public void CargarJuegosSettingsConTruco() => Cargar(TablasAjustes.Reducida);

    void Cargar(TablaAjustes tabla)
    {
        JuegosRecargaSettings = tabla.Recargas();
        JuegosSettings = tabla.Juegos();
        JuegosFinalesSettings = tabla.Finales();
    }

    static string Texto(bool valor) => valor ? "True" : "False";
}
