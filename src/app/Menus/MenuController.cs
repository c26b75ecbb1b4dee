/*
 * Drives the main page and the mission intro films from two page events wired by SuscribirPaginas:
 * AlIniciarPageMenu runs as a page starts to load, ReproducirSonidoDePagina once it has loaded.
 * IniciarMenu sets up first, and the chest's picture arrives later in a callback that sets
 * logoCargado. EsperarLogoReproducido waits for that flag, opens the chest and ends by setting
 * logoReproducido. Until then EventoBotonesMultijugadorTest only updates the entries and
 * tieneElementosMPTestModal, which the routine reads; afterwards it switches the play button
 * itself.
 */
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.App.Menus;

/// <summary>
/// The first generation's main menu ("MenuZK"): the treasure chest opens and the play button
/// comes out; each mission's intro page plays its film and then opens the mission's menu.
/// </summary>
public sealed class MenuController : MenuPrincipalBase
{
    /// <summary>The picture of the chest, loaded when the menu starts; it opens as the play button comes out.</summary>
    public const string ClaveCofre = "Peliculas/cofre";

    public const string ClaveCofreAbierto = "Peliculas/cofre-abierto";

    /// <summary>
    /// Two neighbouring keys for each mission, so a count of missions must be doubled before it is
    /// used as a count of keys.
    /// </summary>
    static readonly IReadOnlyList<string> imagenesFondosPorDefecto =
        [.. TablasMenu.Misiones17.SelectMany(m => new[] { "Media/ZK/Fondos grandes/M" + (int)m + " fondo", "Media/ZK/Fondos grandes/M" + (int)m + " fondo cuaderno" })];

    /// <summary>The intro films of missions 1 to 7.</summary>
    public required IReadOnlyList<VideoPlayerURL> videosIntroMision { get; init; }

    public required Node BotonTutorIconoStudent { get; init; }

    public required Node BotonTutorIconoParent { get; init; }

    public required Node CofreAnimacionParent { get; init; }

    public Node? CofreAnimacion { get; private set; }

    public required Node BotonPlay { get; init; }

    public IReadOnlyList<string> imagenesFondos { get; init; } = imagenesFondosPorDefecto;

    /// <summary>The chest has been loaded (or could not be: the menu goes on without it).</summary>
    public bool logoCargado { get; private set; }

    /// <summary>
    /// Null until its picture arrives, and still null if loading failed; Cofre ignores a null.
    /// </summary>
    ImageSource? cofreCerrado;
    ImageSource? cofreAbierto;

    protected override string CarpetaAvatares => "Media/ZK/Menu/Avatares/AV_";

    /// <summary>
    /// The flags are cleared before CargarCofre because its callback sets logoCargado.
    /// EmpezarMusica must come before the first use of agenteTutor, which it assigns.
    /// </summary>
    protected override void IniciarMenu()
    {
        (logoCargado, logoReproducido) = (false, false);
        BotonPlay.Active = false;
        CargarCofre();
        PrepararBotonTutor(padre => (BotonTutorIconoParent.Active, BotonTutorIconoStudent.Active) = (padre, !padre));
        PrepararEntradaMultijugador();
        EmpezarMusica();
        // Recording the id here keeps MostrarAvatarDelAlumno from loading the same avatar again
        // when the main page opens; "-1" stands for none chosen.
        avatarIDActual = agenteTutor.Alumno.AvatarID ?? "-1";
        EstablecerDatosAvatar();
        SuscribirPaginas();
        foreach (var video in videosIntroMision)
            video.FinReproduccion += FinDeReproduccionLibro;
        ConectarControles(conPruebaDeSonido: true);
        MostrarVersion();
        if (Estudiante is not null)
        {
            Game.Log.Message("** EventoBotonesMultijugadorTest Start para estudiante");
            EventoBotonesMultijugadorTest();
        }
    }

    protected override void OnEnable()
    {
        // Before the start agenteTutor is still null, so the first enabling does nothing and
        // IniciarMenu shows the data.
        if (Iniciado)
            EstablecerDatosAvatar();
    }

    protected override void QuitarManejadoresPropios()
    {
        foreach (var video in videosIntroMision)
            video.FinReproduccion -= FinDeReproduccionLibro;
    }

    void EstablecerDatosAvatar()
    {
        EstablecerNombre();
        CargarAvatar(agenteTutor.Alumno.AvatarID ?? "-1", () => BAvatarImage.Node.Alpha = 1);
    }

    // A chest that cannot be loaded must not keep the play button away.
    void CargarCofre()
    {
        Cargador.AddressableSprite(ClaveCofreAbierto, imagen => cofreAbierto = imagen);
        Cargador.AddressableSprite(ClaveCofre, imagen =>
        {
            // A null picture is only logged: the node is still made and logoCargado still set, or
            // EsperarLogoReproducido would wait forever.
            if (imagen is null)
                Game.Log.Warning("No se pudo cargar el cofre: " + ClaveCofre);
            cofreCerrado = imagen;
            CofreAnimacion = new Node("CofreAnimacion") { Size = new(375, 290), Active = false, Components = { new Picture(imagen) } };
            CofreAnimacionParent.Add(CofreAnimacion);
            logoCargado = true;
        });
    }

    void Cofre(ImageSource? imagen)
    {
        if (CofreAnimacion?.Get<Picture>() is { } figura && imagen is not null)
            figura.Image = imagen;
    }

    /// <summary>
    /// Runs at the start for a student and on each update of the student's document, so it works
    /// out both entries afresh. With no room but a test asked for, the flag goes from false to true
    /// through the test alone, and the notice takes the play button's place.
    /// </summary>
    public override void EventoBotonesMultijugadorTest()
    {
        Game.Log.Message("** EventoBotonesMultijugadorTest");
        tieneElementosMPTestModal = false;
        if (Estudiante is { IdRoom: not null } && activarMultijugador)
        {
            BHabilitadoMP?.Active = true;
            tieneElementosMPTestModal = true;
        }
        else
        {
            BHabilitadoMP?.Active = false;
        }

        if (BHabilitadoExam is { } examen)
        {
            examen.Active = PruebaPedida();
            tieneElementosMPTestModal |= examen.Active;
        }

        // During the first opening the play button is left to EsperarLogoReproducido, which reads
        // the flag just computed.
        if (!logoReproducido)
            return;
        BotonPlay.Active = !tieneElementosMPTestModal;
        if (tieneElementosMPTestModal)
        {
            MostrarAviso();
        }
        else
        {
            VentanaMultiplayerTest.Ocultar();
        }
    }

    public override void AlIniciarPageMenu(Page pagina)
    {
        var nombre = pagina.NombrePagina;
        if (nombre != NombresEscena.PageMainMenu)
        {
            // Stopping the routine keeps a half-done opening from bringing out the play button or
            // the notice over another page.
            StopRoutine(nameof(EsperarLogoReproducido));
            VentanaMultiplayerTest.Ocultar();
        }
        else
        {
            Game.Log.Message("AVATAR:" + agenteTutor.Alumno.AvatarID);
            MostrarAvatarDelAlumno();
            StartRoutine(EsperarLogoReproducido(), nameof(EsperarLogoReproducido));
        }

        if (TablasMenu.MisionDeIntro(nombre) is { } mision)
        {
            if (mision == Misiones.Mision1)
                Game.Log.Message("iniciando Reload");
            // Missions count from 1 and the list from 0, so mission 3 uses film 2. The film is
            // reloaded here and played once the page has loaded.
            videosIntroMision[(int)mision - 1].Reload();
        }
    }

    public override void ReproducirSonidoDePagina(Page pagina)
    {
        var nombre = pagina.NombrePagina;
        if (nombre != NombresEscena.PageMainMenu)
        {
            CofreAnimacion?.Active = false;
            BotonPlay.Active = false;
            VentanaMultiplayerTest.Ocultar();
        }

        // On the menu pages of missions 1 to 4 a voice begun on the intro page may run on. The
        // stop comes before the voices below, which it would otherwise cut off.
        if (!EsPaginaMision14(nombre))
            DetenerSonidos();
        if (nombre == NombresEscena.PageMainMenu)
            Bienvenida(0);
        VozDePagina(pagina);
        if (nombre == NombresEscena.PageMenuSelecMision)
        {
            // The release must come before the preload, or it would drop the backgrounds just
            // asked for.
            Cargador.AddressablesReleaseTodasFiguras();
            // Two keys a mission: a learner on mission 3 preloads the first 6.
            PrecargarFondos(imagenesFondos, 2 * (int)agenteTutor.Alumno.MisionActual, registrar: false);
            foreach (var video in videosIntroMision.Take(3))
                video.TargetTextureRelease();
        }
        else if (TablasMenu.MisionDeIntro(nombre) is { } mision)
        {
            if (mision == Misiones.Mision1)
                Game.Log.Message("iniciando play");
            // FinDeReproduccionLibro reads the page and scene set next when this film ends.
            videosIntroMision[(int)mision - 1].Play();
            (RedireccionDespuesVideo, EscenaDespuesVideo) = (NombresEscena.PageMenuMision(mision), NombresEscena.MenuMision(mision));
            Voz(TablasMenu.VocesMision[mision]);
        }
    }

    IEnumerable<Wait> EsperarLogoReproducido()
    {
        yield return Wait.Until(() => logoCargado);
        // The node is kept between visits and may still show the open chest, so each opening
        // starts by closing it.
        Cofre(cofreCerrado);
        CofreAnimacion?.Active = true;
        yield return Wait.Seconds(2.5);
        Cofre(cofreAbierto);
        // Read only after the wait, so a change in the student's document during the opening still
        // counts.
        if (tieneElementosMPTestModal)
        {
            BotonPlay.Active = false;
            yield return Wait.Seconds(1);
            MostrarAviso();
        }
        else
        {
            BotonPlay.Active = true;
            VentanaMultiplayerTest.Ocultar();
        }

        // Set last, and not cleared when the page is left: from here on
        // EventoBotonesMultijugadorTest acts on the play button and the notice directly.
        logoReproducido = true;
    }
}
