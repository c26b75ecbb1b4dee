using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.App.Menus;

public abstract partial class MenuPrincipalBase
{
    /// <summary>The tutor button leads an adult to the parent's or the student's start page; without the cloud it is hidden.</summary>
    protected void PrepararBotonTutor(Action<bool> mostrarIconoPadre)
    {
        BotonTutor.Node.Active = Nube is not null;
        if (Nube is not { } nube)
            return;
        var padre = nube.RoleUsuarioAuth == UserRole.Parent;
        BotonTutor.IrPagina = padre ? NombresEscena.PageInicioPadre : NombresEscena.PageInicioEstudiante;
        mostrarIconoPadre(padre);
    }

    /// <summary>Shows the multiplayer entry for a student of a room (an empty room id counts).</summary>
    protected bool PrepararEntradaMultijugador()
    {
        var activar = activarMultijugador && Estudiante is { IdRoom: not null };
        BHabilitadoMP?.Active = activar;
        Game.Log.Message("activarBMP : " + activar);
        return activar;
    }

    protected void EmpezarMusica()
    {
        agenteTutor = gestorJuego.AgenteTutor;
        if (Reproductor is { IsMusicPlaying: false } reproductor)
            reproductor.PlayMusic((int)(NuvaroV2 ? IdMusica.Musica_Space : IdMusica.Musica_Happy));
    }

    /// <summary>The first word of the student's name, or of the child's nickname; nothing without the cloud.</summary>
    protected void EstablecerNombre()
    {
        if (Nube is not { } nube)
            return;
        var nombre = nube.StudentActual?.Name ?? nube.KidActual?.Nickname ?? "";
        var blanco = nombre.IndexOf(' ', StringComparison.Ordinal);
        TName.Text = blanco < 0 ? nombre : nombre[..blanco];
    }

    /// <summary>Shows avatar <paramref name="id"/>; a picture of one asked for earlier that arrives later is dropped.</summary>
    protected void CargarAvatar(string id, Action? listo = null) =>
        avatarPedido.Cargar(Cargador, CarpetaAvatares + id, imagen =>
        {
            BAvatarImage.Image = imagen;
            listo?.Invoke();
        });

    /// <summary>Loads the learner's avatar when it is not the one shown; it beats while none is chosen.</summary>
    protected void MostrarAvatarDelAlumno()
    {
        var id = gestorJuego.AlumnoGetAvatarID();
        if (id != avatarIDActual)
        {
            Game.Log.Message("Nuevo avatar " + id);
            avatarIDActual = id;
            CargarAvatar(id);
        }

        AnimarAvatarSinElegir(id);
    }

    /// <summary>The avatar beats while none is chosen, and rests once one is.</summary>
    protected void AnimarAvatarSinElegir(string id)
    {
        BAvatarAnimator.Enabled = id == "-1";
        if (!BAvatarAnimator.Enabled)
            BAvatarAnimator.Node.Scale = System.Numerics.Vector2.One;
    }

    protected void SuscribirPaginas()
    {
        foreach (var pagina in scenePageController.PagesDictionary.Values)
        {
            pagina.EventoPaginaCargada.Add(ReproducirSonidoDePagina);
            pagina.EventoIniciarCarga.Add(AlIniciarPageMenu);
        }
    }

    /// <summary>The hidden spots, the volumes and the student's document; the film ends are each generation's.</summary>
    protected void ConectarControles(bool conPruebaDeSonido)
    {
        (toquesTrucoDesbloqueo, toquesTrucoReport) = (0, 0);
        BotonTrucoDesbloquea.Clicked.Add(TocarTrucoDesbloquea);
        BotonTrucoMostrarReport.Clicked.Add(TocarTrucoReport);
        if (Reproductor is { } reproductor)
        {
            musicSlider.Value = reproductor.MusicVolume;
            soundSlider.Value = reproductor.EffectsVolume;
        }

        musicSlider.Changed.Add(UpdateMusicVolume);
        soundSlider.Changed.Add(UpdateSoundVolume);
        if (conPruebaDeSonido)
            sliderDragSonido.PointerUp += ProbarSonido;
        if (Nube is { } nube && Estudiante is not null)
        {
            Game.Log.Message(" AgregarStudentListener ");
            nube.EventosListenerDocumentoStudent += EventoBotonesMultijugadorTest;
            nubeEscuchada = nube;
        }
    }

    protected void MostrarVersion() => AppVersionText.Text = "v " + typeof(MenuPrincipalBase).Assembly.GetName().Version;

    /// <summary>Whether the test entry shows: a test asked for after the epoch, and no home code.</summary>
    protected bool PruebaPedida() =>
        Estudiante is { } estudiante && estudiante.CreationDateExam > DateTime.UnixEpoch && !(Nube?.TieneStudentHomeCode ?? false);

    /// <summary>The backgrounds of the mission selection, for the missions up to the learner's.</summary>
    protected void PrecargarFondos(IReadOnlyList<string> claves, int cuantas, bool registrar)
    {
        foreach (var clave in claves.Take(cuantas))
        {
            if (registrar)
                Game.Log.Message(clave);
            Cargador.AddressableSprite(clave, _ => { });
        }
    }

    void TocarTrucoDesbloquea(Engine.Controls.Button _)
    {
        if (++toquesTrucoDesbloqueo < ToquesTruco)
            return;
        gestorJuego.TrucoActivado = true;
        SonidoSeleccion.Reproducir(Game);
    }

    void TocarTrucoReport(Engine.Controls.Button _)
    {
        if (++toquesTrucoReport < ToquesTruco)
            return;
        GOReporter.Active = true;
        SonidoSeleccion.Reproducir(Game);
    }

    /// <summary>Shows the notice that points to the open entries, unless it is up already, then asks for the network.</summary>
    protected void MostrarAviso()
    {
        if (!VentanaMultiplayerTest.VentanaModal.Node.Active)
            VentanaMultiplayerTest.Mostrar(0);
        MostrarIOSNetworkPermission();
    }

    /// <summary>Puts the notice away at once, ending any showing of it that is under way.</summary>
    protected void ApagarAviso()
    {
        VentanaMultiplayerTest.StopRoutine(nameof(VentanaMultiplayerTest.MostrarCorutina));
        VentanaMultiplayerTest.VentanaModal.isOn = false;
    }

    protected bool AvisoMostrado => VentanaMultiplayerTest.VentanaModal.Node.Active;

    protected void DetenerSonidos() => Reproductor?.StopAll();

    protected void Voz(IdSonido sonido, float retardo = 0) => Sonidos.AddressablesPlay(this, (int)sonido, retardo);

    /// <summary>The welcome voice plays once until a sign-in page clears the game manager's flag.</summary>
    protected void Bienvenida(float retardo)
    {
        if (gestorJuego.ReproducioVozBienvenido)
            return;
        gestorJuego.ReproducioVozBienvenido = true;
        Voz(IdSonido.Voz_M_Bienvenido_nuvaro, retardo);
    }

    /// <summary>A stage page's voice, or the call to recharge when the learner's energy is below the minimum.</summary>
    protected void VozDePagina(Page pagina)
    {
        if (TablasMenu.VocesPagina.TryGetValue(pagina.NombrePagina, out var voz))
            Voz(voz);
        else if (TablasMenu.VocesEtapa.TryGetValue(pagina.NombrePagina, out var vozEtapa))
            Voz(agenteTutor.Alumno.Energia < gestorJuego.EnergiaMinimaParaJugar ? IdSonido.Voz_J_Necesitas_recargar_energia : vozEtapa);
    }

    /// <summary>The mission pages whose sounds a page change leaves playing.</summary>
    protected static bool EsPaginaMision14(string pagina) => PaginasMision14.Contains(pagina);

    static readonly HashSet<string> PaginasMision14 =
        [.. new[] { Misiones.Mision1, Misiones.Mision2, Misiones.Mision3, Misiones.Mision4 }.Select(NombresEscena.PageMenuMision)];
}
