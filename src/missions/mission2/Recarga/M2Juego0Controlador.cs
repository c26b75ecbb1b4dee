using System.Globalization;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission2;

/// <summary>
/// Mission 2's recharge: for each consonant of the stage up to five balloons, one per vowel;
/// each syllable in turn pops its balloon, shows and sounds its two letters and blends them.
/// Every syllable presented is taught and adds a step to the energy shown; when every consonant
/// has been presented the learner's energy becomes the maximum.
/// </summary>
public sealed partial class M2Juego0Controlador() : JuegoRecarga(Misiones.Mision2)
{
    public const string RutinaGlobos = "AnimacionGlobos";

    ITutorM2 aTutor = null!;
    Routine? flujoDelJuegoCorutina;

    public Animator[] opcionesGlobos { get; private set; } = [];

    public Label[] textMeshOpcionesGlobos { get; private set; } = [];

    public Animator Blending { get; private set; } = null!;

    public Label TextLetra1 { get; private set; } = null!;

    public Label TextLetra2 { get; private set; } = null!;

    public Label TextSilaba { get; private set; } = null!;

    /// <summary>The clips the blending sounds: the consonant's and the vowel's, then the syllable's.</summary>
    public IdSonido?[] AudioLetras { get; } = new IdSonido?[2];

    public IdSonido? AudioSilaba { get; private set; }

    /// <summary>The effects the animations sound: the pop of each balloon, then, last, the letters coming together.</summary>
    public IdSonido[] AudioEfectos { get; private set; } = [];

    /// <summary>Each effect's volume, a share of the sound volume, so that the effects stay under the voices.</summary>
    public float[] VolumenEfectos { get; private set; } = [];

    /// <summary>The child has pressed exit; the running routine shows the dialog at its next check.</summary>
    public bool _preguntaSalirDelJuego { get; private set; }

    public USilaba[] silabasOficiales { get; private set; } = [];

    public int cantidadEnsenanzasCompletas { get; private set; }

    public int cantidadEnsenanzasReducidas { get; private set; }

    public bool esPrimeraVezRecarga { get; private set; } = true;

    protected override ITutorAlumno TutorAlumno => aTutor;

    protected override IdSonido VozSalirConEnergiaLlena => IdSonido.Voz_M7J0_Terminaste_recarga_energia;

    protected override void OnCreate()
    {
        base.OnCreate();
        aTutor = Gestor.AgenteTutor.ObtenerATutorJuegoNuevo(mision, etapa, juego)!;
        esPrimeraVezRecarga = aTutor.AlumnoEsPrimeraRecarga(etapa);
        var fila = Gestor.JuegosRecargaSettings[mision][etapa];
        cantidadEnsenanzasReducidas = fila.CantidadRepeticionesLlenarEnergiaReducido;
        cantidadEnsenanzasCompletas = EsGradoReducido ? cantidadEnsenanzasReducidas : fila.CantidadRepeticionesLlenarEnergia;
        EnergiaAcumulada = aTutor.AlumnoEnergia;
        agregarEnergia = (energiaMaxima - aTutor.AlumnoEnergia) / (float)cantidadEnsenanzasCompletas;
        Game.Log.Message("energiaMaxima:" + Texto(energiaMaxima));
        Game.Log.Message("AlumnoEnergia:" + Texto(aTutor.AlumnoEnergia));
        Game.Log.Message("cantidadEnsenanzasCompletas:" + Texto(cantidadEnsenanzasCompletas));
        Game.Log.Message("agregarEnergia:" + Texto(agregarEnergia));
        opcionesGlobos = [.. Enumerable.Range(0, Globos).Select(i => Node.Find(NombreGlobo(i))!.Require<Animator>())];
        textMeshOpcionesGlobos = [.. opcionesGlobos.Select(g => g.Node.GetInChildren<Label>()!)];
        Blending = Node.Find(NombreBlending)!.Require<Animator>();
        TextLetra1 = Node.Find(NombreLetra1)!.Require<Label>();
        TextLetra2 = Node.Find(NombreLetra2)!.Require<Label>();
        TextSilaba = Node.Find(NombreSilaba)!.Require<Label>();
        // The letters and the syllable sound at the sound volume itself.
        AudioEfectos = [.. Enumerable.Repeat(IdSonido.SFX_Pop_Ballon, Globos), NuvaroV2 ? IdSonido.SFX_N2Seleccion : IdSonido.SFX_Seleccion];
        VolumenEfectos = [.. AudioEfectos.Select(_ => 0.15f)];
        VolumenEfectos[EfectoJuntar] = 0.4f;
    }

    protected override void OnStart()
    {
        cuadroPuntaje.EstablecerDatosIniciales(aTutor.AlumnoMonedas, EnergiaMostrada, aTutor.AlumnoAvatarID ?? "-1");
        _enReproduccion = false;
        BotonEnReproduccion(false);
        flujoDelJuegoCorutina = StartRoutine(FlujoDelJuego(), JuegoPractica.RutinaFlujo);
        var sonidos = Game.Services.Find<SoundPlayer>();
        sonidos?.StopAll();
        sonidos?.StopMusic();
        Voz(IdSonido.Voz_M2J0_Presentacion);
    }

    IEnumerable<Wait> FlujoDelJuego()
    {
        yield return Wait.Until(() => PageJuego.IsOn);
        cuadroPuntaje.ManitoAyuda.Active = false;
        isJugando = true;
        aTutor.InicializarJuego(etapa, juego, esPrimeraVezRecarga ? cantidadEnsenanzasCompletas : cantidadEnsenanzasReducidas, esPrimeraVezRecarga);
        do
        {
            EstablecerValores();
            VentanaJuego.Mostrar(true);
            StopRoutine(RutinaGlobos);
            yield return StartRoutine(AnimacionGlobos(), RutinaGlobos);
            if (!isJugando)
                break;
            VentanaJuego.Mostrar(false);
            yield return Wait.Until(() => !VentanaJuego.isOn);
        }
        while (aTutor.HayMasMiniJuegos);

        cuadroPuntaje.StopAnimacionEnergia();
        cuadroPuntaje.EstablecerEnergia(EnergiaMostrada);
        cuadroPuntaje.ManitoAyuda.Active = false;
        if (!isJugando)
        {
            FinalizarJuego(OpcionFinJuego.TerminoJuego);
            yield break;
        }
        CompletarRecarga();
        esPrimeraVezRecarga = false;
        if (ModalTermino is not null)
            yield return StartRoutine(ModalTermino.MostrarCorutina(3));
        FinalizarJuego(OpcionFinJuego.TerminoJuego);
    }

    void EstablecerValores()
    {
        Game.Log.Message("**************");
        silabasOficiales = aTutor.GenerarDatosMiniJuego().Opciones ?? [];
        for (var i = 0; i < silabasOficiales.Length && i < textMeshOpcionesGlobos.Length; i++)
            textMeshOpcionesGlobos[i].Text = silabasOficiales[i].ULetras[1].Escritura;
        if (silabasOficiales.Length > 0 && silabasOficiales[0].ULetraBase is { } baseConsonante)
            TextLetra1.Text = baseConsonante.Escritura.ToLowerInvariant();
    }

    static string Texto(float valor) => valor.ToString(CultureInfo.InvariantCulture);
}
