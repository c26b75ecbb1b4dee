using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Boxes;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// The listening board: the main box (the answer's text and picture, either of which a game may
/// hide) says the word when tapped, and the child picks its written form among the option boxes.
/// It reports the taps and never judges.
/// </summary>
public sealed class TableroPalabras : Component
{
    bool bloqueado = true;

    public CajaLetra Principal { get; private set; } = null!;

    public Ventana VentanaPrincipal { get; private set; } = null!;

    public CajaLetra[] Opciones { get; private set; } = [];

    public Ventana[] VentanasOpciones { get; private set; } = [];

    public IReadOnlyList<UPalabra> Palabras { get; private set; } = [];

    /// <summary>The main box was tapped.</summary>
    public event Action? Escuchar;

    /// <summary>Option i was tapped.</summary>
    public event Action<int>? Elegida;

    public FiguraPalabra Figura => Principal.Node.Find(TableroCartasVista.NombreFigura)!.Require<FiguraPalabra>();

    public Node TextoPrincipal => Principal.Node.Find(TableroCartasVista.NombreTexto)!;

    protected override void OnCreate()
    {
        Principal = Node.Find(TableroPalabrasVista.NombrePrincipal)!.Require<CajaLetra>();
        VentanaPrincipal = Node.Find(TableroPalabrasVista.NombreVentanaPrincipal)!.Require<Ventana>();
        Principal.Node.Require<Button>().Clicked.Add(_ =>
        {
            if (!bloqueado)
                Escuchar?.Invoke();
        });
        Opciones = [.. Enumerable.Range(0, int.MaxValue).Select(i => Node.Find(TableroPalabrasVista.NombreOpcion(i))).TakeWhile(n => n is not null).Select(n => n!.Require<CajaLetra>())];
        VentanasOpciones = [.. Opciones.Select(o => o.Node.Parent!.Require<Ventana>())];
        foreach (var opcion in Opciones)
            opcion.OnSingleClick += c => Elegida?.Invoke(Array.IndexOf(Opciones, c));
        Bloquear(true);
    }

    /// <summary>The answer on the main box (its picture by the key given, or none) and option i on box i.</summary>
    public void Llenar(UPalabra respuesta, IReadOnlyList<UPalabra> opciones, string? claveFigura)
    {
        Palabras = opciones;
        Principal.UPalabra = respuesta;
        Principal.Resaltar(false);
        Figura.Cargar(claveFigura);
        Figura.Node.Active = claveFigura is not null;
        for (var i = 0; i < Opciones.Length; i++)
        {
            Opciones[i].Node.Interactable = true;
            Opciones[i].Resaltar(false);
            if (i < opciones.Count)
                Opciones[i].UPalabra = opciones[i];
        }
    }

    /// <summary>Shows (or hides) the main box's text and picture: alpha only, so the text is still written.</summary>
    public void MostrarContenido(bool texto, bool figura)
    {
        TextoPrincipal.Alpha = texto ? 1 : 0;
        Figura.Node.Alpha = figura ? 1 : 0;
    }

    /// <summary>Opens (or closes) every option's window; ends when they are all there.</summary>
    public IEnumerable<Wait> MostrarOpciones(bool mostrar)
    {
        foreach (var ventana in VentanasOpciones)
            ventana.Mostrar(mostrar);
        yield return Wait.Until(() => VentanasOpciones.All(v => v.isOn == mostrar));
    }

    public void Bloquear(bool bloquear)
    {
        bloqueado = bloquear;
        foreach (var opcion in Opciones)
            opcion.DeshabilitarClick = bloquear;
    }

    /// <summary>Leaves only option <paramref name="indice"/> interactable (the others fade), until the next fill.</summary>
    public void DejarSolo(int indice)
    {
        for (var i = 0; i < Opciones.Length; i++)
            Opciones[i].Node.Interactable = i == indice;
    }

    /// <summary>The child's tap on the option that is (or is not) the answer.</summary>
    public Jugada? Jugada(UPalabra respuesta, bool correcta)
    {
        if (bloqueado)
            return null;
        var i = Enumerable.Range(0, Palabras.Count).FirstOrDefault(i => (Palabras[i] == respuesta) == correcta, -1);
        return i < 0 ? null : Common.Jugada.Tocar(Opciones[i].Node);
    }
}
