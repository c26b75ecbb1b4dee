using System.Globalization;
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Effects;
using Nuvaro.Framework.Loading;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Score;

/// <summary>
/// The score box: avatar, coin counter and energy bar. It only shows what the game tells it,
/// after the game has written coins and energy through its tutor. Positions are canvas
/// positions on <see cref="CanvasParaAnimaciones"/> (the coin layer unless a scene sets one).
/// Build it with <see cref="CuadroPuntajeVista.Crear"/>.
/// </summary>
public sealed partial class CuadroPuntajeControlador : Component
{
    public Node IconoMoneda { get; set; } = null!;

    public Label? VisualizadorMonedas { get; set; }

    public RecolectorController recolectorControlador { get; set; } = null!;

    /// <summary>How many steps the bar shows, from empty to full; at least one.</summary>
    public int EnergiaSprites { get; set; } = 11;

    public ScorePillLook BarraEnergiaImage { get; set; } = null!;

    public Node CargandoBarraEnergia { get; set; } = null!;

    public Particles EfectoSplash { get; set; } = null!;

    public Particles EfectoSplashPierde { get; set; } = null!;

    public Node? CanvasParaAnimaciones { get; set; }

    public Animator EnergiaCargandoAnimator { get; set; } = null!;

    public Node ManitoAyuda { get; set; } = null!;

    public Picture? ImgAvatar { get; set; }

    public event EventoOnClickCargarEnergia? OnClickCargarEnergia;

    public bool AnimarPocaEnergia { get; set; } = true;

    /// <summary>Picks the second generation's avatar folder and coin sound.</summary>
    public bool NuvaroV2 { get; set; }

    public string? avatarID { get; private set; }

    public int numMonedas { get; private set; }

    public int cantEnergia { get; private set; } = -1;

    public int energiaMinAdvertencia { get; set; } = 20;

    public int energiaMax { get; set; } = 100;

    public bool primeraVez { get; private set; } = true;

    readonly AvatarPedido avatarPedido = new();

    public void EstablecerDatosIniciales(int monedas, int energia, string _avatarID)
    {
        if (ImgAvatar is not null && _avatarID != avatarID)
        {
            avatarID = _avatarID;
            var clave = (NuvaroV2 ? "Media/Nuvaro2/Avatares/AV_" : "Media/ZK/Menu/Avatares/AV_") + _avatarID;
            var imagen = ImgAvatar;
            avatarPedido.Cargar(Game.Single<LoadResourceManager>(), clave, picture =>
            {
                if (picture is not null && !imagen.Node.IsDestroyed)
                    imagen.Image = picture;
            });
        }
        EstablecerEnergia(energia);
        EstablecerMonedas(monedas);
    }

    public void EstablecerMonedas(int monedas)
    {
        if (monedas < 0)
            Game.Log.Error("las monedas no pueden ser menor a 0");
        numMonedas = monedas;
        MostrarMonedas();
    }

    public void EstablecerEnergia(int energia)
    {
        cantEnergia = energia;
        BarraEnergiaImage.Energy = EnergiaSprites <= 1 ? 1 : ObtenerSpriteEnergia(energia) / (float)(EnergiaSprites - 1);
        var mano = AnimarPocaEnergia && energia < energiaMinAdvertencia;
        ManitoAyuda.Active = mano;
        EnergiaCargandoAnimator.Enabled = mano;
        if (mano)
            EnergiaCargandoAnimator.Play(EstadoMano);
    }

    /// <summary>The step of the bar for an energy value: the last at full energy, the first below one step.</summary>
    public int ObtenerSpriteEnergia(int energia)
    {
        if (energia >= energiaMax)
            return EnergiaSprites - 1;
        return Math.Max(0, energia * EnergiaSprites / energiaMax);
    }

    /// <summary>A right answer: a splash and <paramref name="monedasAgregar"/> coins flying from <paramref name="position"/> to the counter.</summary>
    public void AgregarMonedas(int monedasAgregar, Vector2 position)
    {
        var capa = Capa;
        StartRoutine(AnimarSplash(EfectoSplash, position));
        recolectorControlador.RecolectarItemDesdePosicion(monedasAgregar, capa, position, 0.5f);
    }

    /// <summary>A wrong answer: lowers the energy shown, with a splash and a draining bar; returns the energy now shown.</summary>
    public int QuitarEnergia(int restarEnergia, Vector2 position)
    {
        cantEnergia = Math.Max(0, cantEnergia - restarEnergia);
        StartRoutine(AnimarSplash(EfectoSplashPierde, position));
        StartRoutine(AnimacionDescargaEnergiaPierde(), nameof(AnimacionDescargaEnergiaPierde));
        return cantEnergia;
    }

    public void PlayAnimacionEnergia() => Animar(EstadoCarga);

    public void StopAnimacionEnergia()
    {
        EnergiaCargandoAnimator.Enabled = false;
        CargandoBarraEnergia.Active = false;
    }

    public void MostrarVentana(bool mostrar) => Node.Get<Framework.Windows.Ventana>()?.Mostrar(mostrar);

    public void ClickCargaEnergia() => OnClickCargarEnergia?.Invoke();

    protected override void OnEnable()
    {
        if (primeraVez)
        {
            primeraVez = false;
            recolectorControlador.itemDisplayer = IconoMoneda;
            recolectorControlador.FinAnimacion += TerminaLlegadaMoneda;
            StopAnimacionEnergia();
            ManitoAyuda.Active = false;
        }
        // The animator loses its state while the box is hidden, so the bar and hand are drawn again.
        if (EnergiaCargandoAnimator.Node.Active)
            EstablecerEnergia(cantEnergia);
    }

    Node Capa => CanvasParaAnimaciones is { IsDestroyed: false } capa ? capa : CoinLayer.Of(Game);

    void MostrarMonedas()
    {
        if (VisualizadorMonedas is not null)
            VisualizadorMonedas.Text = numMonedas.ToString(CultureInfo.InvariantCulture);
    }

    void Animar(string estado)
    {
        CargandoBarraEnergia.Active = true;
        EnergiaCargandoAnimator.Enabled = true;
        EnergiaCargandoAnimator.Play(estado);
    }

    IEnumerable<Wait> AnimarSplash(Particles efecto, Vector2 position)
    {
        efecto.Node.Active = true;
        efecto.Node.SetParent(Capa);
        efecto.Node.Position = position;
        efecto.Play();
        yield return Wait.Seconds(1.5);
        efecto.Stop();
        efecto.Node.Active = false;
    }

    IEnumerable<Wait> AnimacionDescargaEnergiaPierde()
    {
        Animar(EstadoDescarga);
        yield return Wait.Seconds(0.5);
        yield return Wait.Until(() => EnergiaCargandoAnimator.IsIn(EstadoReposo));
        StopAnimacionEnergia();
        EstablecerEnergia(cantEnergia);
    }

    void TerminaLlegadaMoneda()
    {
        numMonedas++;
        MostrarMonedas();
        Game.Services.Find<SoundPlayer>()?.Play((int)(NuvaroV2 ? IdSonido.SFX_N2GanaMonedasCorto : IdSonido.SFX_GanaMonedasCorto));
        Rebotar(IconoMoneda);
        if (VisualizadorMonedas is not null)
            Rebotar(VisualizadorMonedas.Node);
        if (IconoMoneda.Get<Animator>() is { } giro)
        {
            giro.Enabled = true;
            giro.Play(EstadoMoneda, 0.5f);
        }
    }

    static void Rebotar(Node nodo) =>
        nodo.ScaleTo(1.2f, 1).SetEase(Ease.OutElastic).OnComplete(() => nodo.ScaleTo(1, 1).SetEase(Ease.OutBack));
}
