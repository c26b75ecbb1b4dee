using System.Globalization;
using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Loading;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.App.Menus;

/// <summary>
/// The avatar picker on "PageMenuAvatar": a paged grid of avatars, eight to a page, the chosen
/// one shown large, and an accept button that stores the choice and goes back. The learner's
/// avatar changes only on accept. It is wired while its page is up.
/// </summary>
public sealed class MenuAvatarControlador : Component
{
    public const int AvataresPorPagina = 8;

    public required ScrollObjetosBoton ScrollObjsAvatar { get; init; }

    public required Node IconoCheck { get; init; }

    /// <summary>The buttons in order; button i is named "AV_" + i.</summary>
    public required IReadOnlyList<BotonAvatar> BotonesAvatar { get; init; }

    public required Picture AvatarPrincipal { get; init; }

    /// <summary>The avatar number chosen on the page.</summary>
    public int indiceAvatarActual { get; private set; }

    public GestorJuego gestorJuego { get; private set; } = null!;

    public bool PrimeraVez { get; private set; } = true;

    readonly AvatarPedido grande = new();

    string Carpeta => gestorJuego.NuvaroV2 ? "Media/Nuvaro2/Avatares/" : "Media/ZK/Menu/Avatares/";

    int AvatarDelAlumno => int.TryParse(gestorJuego.AlumnoGetAvatarID(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1;

    LoadResourceManager Cargador => Game.Single<LoadResourceManager>();

    protected override void OnCreate() => gestorJuego = GestorJuego.Instance(Game);

    protected override void OnStart()
    {
        Game.Log.Message("[MenuAvatarControlador] Start");
        PrimeraVez = false;
        Habilitar();
    }

    protected override void OnEnable()
    {
        if (!PrimeraVez)
            Habilitar();
    }

    protected override void OnDisable()
    {
        if (PrimeraVez)
            return;
        Game.Log.Message("[MenuAvatarControlador] Disable");
        var delAlumno = AvatarDelAlumno;
        var primeraGeneracion = !gestorJuego.NuvaroV2;
        for (var i = 0; i < BotonesAvatar.Count; i++)
        {
            BotonesAvatar[i].OnSingleClick -= OnClickBotonAvatar;
            if (primeraGeneracion && i != delAlumno)
                Cargador.AddressableSpriteAvatarRelease(Carpeta + BotonesAvatar[i].Node.Name);
        }
    }

    void Habilitar()
    {
        Game.Log.Message("[MenuAvatarControlador] Enable");
        var delAlumno = AvatarDelAlumno;
        // With none chosen yet the first avatar is marked, and accepting stores it: the large
        // picture shows that one, not the empty silhouette, so what the child sees is what it gets.
        var marcado = Math.Max(0, delAlumno);
        for (var i = 0; i < BotonesAvatar.Count; i++)
        {
            var boton = BotonesAvatar[i];
            Cargador.AddressableSpriteAvatar(Carpeta + boton.Node.Name, imagen => ImagenDe(boton)?.Image = imagen);
            boton.OnSingleClick += OnClickBotonAvatar;
            boton.IconoCheck = IconoCheck;
        }

        if (marcado < BotonesAvatar.Count)
            MostrarGrande(BotonesAvatar[marcado]);

        Game.Log.Message("AVATAR: " + delAlumno);
        EstablecerAvatar(delAlumno);
    }

    /// <summary>Marks avatar <paramref name="n"/> (a negative one counts as 0) and shows its page.</summary>
    public void EstablecerAvatar(int n)
    {
        n = Math.Max(0, n);
        indiceAvatarActual = n;
        if (n < BotonesAvatar.Count)
            BotonesAvatar[n].EstablecerCheck();
        else
            Game.Log.Warning("No hay boton para el avatar " + n);
        ScrollObjsAvatar.SetPage(n / AvataresPorPagina);
    }

    public void OnClickBotonAvatar(BotonAvatar boton)
    {
        var nombre = boton.Node.Name;
        var guion = nombre.IndexOf('_', StringComparison.Ordinal);
        if (guion < 0 || !int.TryParse(nombre[(guion + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var numero))
            return;
        indiceAvatarActual = numero;
        MostrarGrande(boton);
        Game.Log.Message("Indice de Avatar actual:" + numero);
    }

    /// <summary>
    /// Accepts as a menu button does: the tap sounds and, once the taps have stopped for the length
    /// of a button's bounce, the avatar is stored, the picker goes back and the choice is saved,
    /// once. A double tap is one accept: its second tap would otherwise land on the page coming in.
    /// </summary>
    public void OnClickBAceptar()
    {
        SonidoSeleccion.Reproducir(Game);
        StopRoutine(nameof(AceptarDespues));
        StartRoutine(AceptarDespues(), nameof(AceptarDespues));
    }

    IEnumerable<Wait> AceptarDespues()
    {
        yield return Wait.Seconds(AnimacionesBoton.SegundosAnimar);
        Aceptar();
    }

    /// <summary>
    /// Stores the chosen avatar, goes back and saves it (a failed save is the cloud client's to log;
    /// anything it lets through reaches the frame loop, which logs it as an error).
    /// </summary>
    async void Aceptar()
    {
        // Signed out under the picker, which is on its way out: there is nobody to give the avatar to.
        if (gestorJuego.AlumnoEnJuego is not { } alumno)
        {
            Game.Log.Warning("[MenuAvatarControlador] Sin alumno: el avatar no se guarda");
            return;
        }

        alumno.AvatarID = indiceAvatarActual.ToString(CultureInfo.InvariantCulture);
        ScenePageController.Instance(Game).IrAtrasEscenaPaginaAnterior(1);
        if (gestorJuego.GestorFirebase is { } nube)
            await nube.GuardarAvatar().ConfigureAwait(true);
    }

    // The large picture is the marked avatar's, also when its picture arrives after another's
    // that was asked for earlier; until then it shows what its button shows.
    void MostrarGrande(BotonAvatar boton)
    {
        AvatarPrincipal.Image = ImagenDe(boton)?.Image;
        grande.Cargar(Cargador, Carpeta + boton.Node.Name, imagen => AvatarPrincipal.Image = imagen);
    }

    static Picture? ImagenDe(BotonAvatar boton) => boton.Node.Find("Imagen")?.Get<Picture>();
}
