using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>
/// The final game: any word of the mission; a right answer takes the word out, and after the
/// mission's number of right answers on one consonant all its words leave. The answers feed
/// only the final score and leave the first-visit flag alone.
/// </summary>
internal sealed class FinalPalabras : JuegoPalabras
{
    private const int cantidadOpcionesPalabra = 3;

    private readonly VisitaFinal visita = new();
    private readonly Dictionary<ULetra, int> NumPalabraPorConsonanteFonemaBase = [];

    internal override bool HayMas => palabrasPorAprender.Count > 0;

    internal VisitaFinal Visita => visita;

    internal override void Inicializar(Juegos juego, int cantidadJugadas, bool esPrimeraVez)
    {
        base.Inicializar(juego, cantidadJugadas, esPrimeraVez);
        NumPalabraPorConsonanteFonemaBase.Clear();
        visita.Reiniciar();
    }

    /// <summary>The answer and two other words of the mission, none sounding like another; shuffled.</summary>
    internal override (UPalabra?, UPalabra[]?) Palabras()
    {
        var respuesta = SiguientePalabra();
        var todas = Tutor.Vista.TodasPalabras;
        var opciones = new List<UPalabra> { respuesta };
        foreach (var i in Aleatorio.arrayAleatorio(todas.Count, Generador))
        {
            if (opciones.Count == cantidadOpcionesPalabra)
            {
                break;
            }

            if (!opciones.Any(o => Homofonos.Suenan(o, todas[i])))
            {
                opciones.Add(todas[i]);
            }
        }

        var resultado = opciones.ToArray();
        Aleatorio.desordenarAleatorio(resultado, Generador);
        return (respuesta, resultado);
    }

    internal override (UPalabra?, USilaba[]?) Silabas()
    {
        var palabra = SiguientePalabra();
        return (palabra, SilabasPara(palabra));
    }

    internal override void Practicar(UPalabra palabra, bool acierto)
    {
        visita.Contar(acierto);
        if (acierto)
        {
            palabrasPorAprender.Remove(palabra);
            var consonante = palabra.ULetraBase!;
            var aciertos = NumPalabraPorConsonanteFonemaBase.GetValueOrDefault(consonante) + 1;
            NumPalabraPorConsonanteFonemaBase[consonante] = aciertos;
            if (aciertos >= Tutor.AciertosPorConsonanteFinal)
            {
                palabrasPorAprender.RemoveAll(p => p.ULetraBase == consonante);
            }
        }

        Tutor.Reservar();
    }

    internal override void Terminar() => visita.GuardarPuntaje(Tutor.Registro);

    private protected override List<UPalabra> Fuente() => [.. Tutor.Vista.TodasPalabras];
}
