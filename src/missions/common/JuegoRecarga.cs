using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Common;

/// <summary>
/// The recharge game: it teaches the stage's units one after another while the energy shown
/// grows, and only at its end writes the learner's energy, always to the maximum. Leaving early
/// keeps the energy the child came with. Its play and back buttons and the two faces of play
/// are found by name; the game gives what a unit is and how it is shown.
/// </summary>
public abstract class JuegoRecarga : JuegoEscena
{
    public const string NombrePlayPausa = "BPlayPausa";
    public const string NombreVolver = "BVolver";
    public const string NombreImgPlay = "ImgPlay";
    public const string NombreImgStop = "ImgStop";

    float energiaAcumulada;

    protected JuegoRecarga(Misiones mision)
    {
        this.mision = mision;
        juego = Juegos.Juego0;
        EventosHabilitados = true;
    }

    public Button? BPlayPausa { get; set; }

    public Button? BVolver { get; set; }

    public Node? ImgPlay { get; set; }

    public Node? ImgStop { get; set; }

    /// <summary>The finished dialog, shown 3 s when the last unit has been taught.</summary>
    public ModalCuadroDialogo? ModalTermino { get; set; }

    public bool isJugando { get; protected set; }

    /// <summary>Play mode: the units are being shown and their ends count.</summary>
    public bool _enReproduccion { get; protected set; }

    public float energiaMaxima { get; protected set; }

    /// <summary>The step added for each unit taught.</summary>
    public float agregarEnergia { get; protected set; }

    /// <summary>The energy shown while recharging, always read within 1..100 (and stored so).</summary>
    public float EnergiaAcumulada
    {
        get
        {
            energiaAcumulada = Math.Clamp(energiaAcumulada, 1, 100);
            return energiaAcumulada;
        }
        protected set => energiaAcumulada = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        etapa = Gestor.EtapaActual;
        energiaMaxima = Gestor.EnergiaMaximaAlumno;
        BPlayPausa = Node.Find(NombrePlayPausa)?.Get<Button>();
        BVolver = Node.Find(NombreVolver)?.Get<Button>();
        ImgPlay = Node.Find(NombreImgPlay);
        ImgStop = Node.Find(NombreImgStop);
        ModalTermino = Dialogo(Node, DialogosJuego.ModalTermino);
    }

    /// <summary>Whether the signed-in student's grade shortens the recharge.</summary>
    protected bool EsGradoReducido => Gestor.GestorFirebase?.StudentActual?.StudentGrade == GestorJuego.GradoReducido;

    /// <summary>Adds one unit's step onto the clamped value shown.</summary>
    protected void SumarEnergia() => energiaAcumulada = EnergiaAcumulada + agregarEnergia;

    /// <summary>The energy shown, as the score box and the learner record take it.</summary>
    protected int EnergiaMostrada => (int)EnergiaAcumulada;

    /// <summary>The recharge is complete: the learner's energy becomes the maximum, through the tutor.</summary>
    protected void CompletarRecarga()
    {
        TutorAlumno.AlumnoEnergia = (int)Math.Clamp(energiaMaxima, 1, 100);
        energiaAcumulada = TutorAlumno.AlumnoEnergia;
        Game.Log.Message("EnergiaAcumulada FIN:" + EnergiaAcumulada.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Shows the stop face while playing and the play face while stopped.</summary>
    protected void BotonEnReproduccion(bool reproduciendo)
    {
        if (ImgStop is not null)
            ImgStop.Active = reproduciendo;
        if (ImgPlay is not null)
            ImgPlay.Active = !reproduciendo;
    }

    protected abstract void ClickPlayPausa();

    protected abstract void ClickBVolver();

    /// <summary>The exit dialog's voice when the learner's energy is already full.</summary>
    protected abstract IdSonido VozSalirConEnergiaLlena { get; }

    protected override void ModalSalirAlMostrar()
    {
        PararSonidos();
        Voz(TutorAlumno.AlumnoEnergia < (int)energiaMaxima
            ? IdSonido.Voz_M1J0_Seguro_salir_si_sales_ahora_perderas_energia_gananda
            : VozSalirConEnergiaLlena);
    }

    /// <summary>A recharge asks nothing of the child: the only move is to start the showing.</summary>
    protected override Jugada? JugadaDelTablero(bool correcta) =>
        !_enReproduccion && isJugando && BPlayPausa is { } boton ? Jugada.Tocar(boton.Node) : null;

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        BPlayPausa?.Clicked.Add(AlPulsarPlay);
        BVolver?.Clicked.Add(AlPulsarVolver);
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        BPlayPausa?.Clicked.Remove(AlPulsarPlay);
        BVolver?.Clicked.Remove(AlPulsarVolver);
    }

    void AlPulsarPlay(Button _)
    {
        if (!Finalizado)
            ClickPlayPausa();
    }

    void AlPulsarVolver(Button _)
    {
        if (!Finalizado)
            ClickBVolver();
    }
}
