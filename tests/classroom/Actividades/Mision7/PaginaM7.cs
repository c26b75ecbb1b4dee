using System.Globalization;
using Nuvaro.Classroom.Actividades.Mision7;
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Players;

namespace Nuvaro.Classroom.Tests.Actividades.Mision7;

/// <summary>Mission 7's page with its words, sentences and class names silent clips of a set length.</summary>
internal sealed class PaginaM7 : PaginaActividad<ZPAM7Controlador>
{
    public PaginaM7(string escena = "ZPM7")
        : base(escena)
    {
        var vista = Repositorio.RepositorioUAM7;
        foreach (var palabra in vista.TodasPalabras)
            Oido.Voz(palabra.Sonido, Voz);
        foreach (var oracion in vista.TodasOraciones)
            Oido.Voces(oracion, Voz);
        foreach (var clase in new[] { TipoGramaticalPalabra.Sustantivo, TipoGramaticalPalabra.Verbo, TipoGramaticalPalabra.Adjetivo })
            Oido.Voz(clase.Sonido, Voz);
        foreach (var tipo in TipoGramaticalSustantivo.DiccionarioTipos.Values)
            Oido.Voz(tipo.Sonido, Voz);
    }

    protected override bool Ocupada => Actividad.estaReproduciendo;

    public void Etapa(int tab) => Tocar(Nodo("Tab" + tab.ToString(CultureInfo.InvariantCulture)));

    public Node Item(int k) => Actividad.ContenedorBotones.Children[k];

    /// <summary>Opens the sentences' tab and plays its first sentence from the bar; the sentence player.</summary>
    public ReproductorOraciones LeerOraciones()
    {
        Etapa(3);
        Juego.Run(1);
        Tocar(Barra.BPlayPausa.Node);
        return Actividad.ReproductorPizarraOraciones;
    }
}
