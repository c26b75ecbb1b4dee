using Nuvaro.Engine.Routines;

namespace Nuvaro.Widgets.Players;

public sealed partial class ReproductorPizarra
{
    /// <summary>
    /// How a run of the blackboard plays: a count per kind of pass and three flags, set by a
    /// chain of setters. Counts and flags stay from one run to the next until changed.
    /// </summary>
    public sealed class ReproductorPizarraCommand
    {
        internal ReproductorPizarraCommand(ReproductorPizarra reproductorPizarra)
        {
            this.reproductorPizarra = reproductorPizarra;
            foreach (var tipo in Enum.GetValues<TipoReproduccionPizarra>())
                CantidadTiposReproduccion[tipo] = 0;
        }

        public Dictionary<TipoReproduccionPizarra, int> CantidadTiposReproduccion { get; } = [];

        /// <summary>Each part's sound is followed by a pause as long as it, and one second more.</summary>
        public bool PausaReproduccion { get; private set; }

        /// <summary>The chalk bars between the parts show during the parts passes.</summary>
        public bool UsarSeparadores { get; private set; }

        /// <summary>The main text stays shown after the last repetition of a pass on it.</summary>
        public bool DejarMostradoTextoPrincipal { get; private set; }

        readonly ReproductorPizarra reproductorPizarra;

        public ReproductorPizarraCommand SetCantReprodLetras(int cantidad) => Set(TipoReproduccionPizarra.ReprodLetras, cantidad);

        public ReproductorPizarraCommand SetCantReprodLetrasSubSilabas(int cantidad) => Set(TipoReproduccionPizarra.ReprodLetrasSubSilabas, cantidad);

        public ReproductorPizarraCommand SetCantReprodLetrasSubSilabasSilabas(int cantidad) => Set(TipoReproduccionPizarra.ReprodLetrasSubSilabasSilabas, cantidad);

        public ReproductorPizarraCommand SetCantReprodSubSilabasSilabas(int cantidad) => Set(TipoReproduccionPizarra.ReprodSubSilabasSilabas, cantidad);

        public ReproductorPizarraCommand SetCantReprodLetraDeSilabaTrabadaAcumulado(int cantidad) => Set(TipoReproduccionPizarra.ReprodLetraDeSilabaTrabadaAcumulado, cantidad);

        public ReproductorPizarraCommand SetCantReprodLetraDeSilabaTrabadaSilabas(int cantidad) => Set(TipoReproduccionPizarra.ReprodLetraDeSilabaTrabadaSilabas, cantidad);

        public ReproductorPizarraCommand SetCantReprodSilabas(int cantidad) => Set(TipoReproduccionPizarra.ReprodSilabas, cantidad);

        public ReproductorPizarraCommand SetCantReprodSilabasAcumuladas(int cantidad) => Set(TipoReproduccionPizarra.ReprodSilabasAcumuladas, cantidad);

        public ReproductorPizarraCommand SetCantReprodPalabra(int cantidad) => Set(TipoReproduccionPizarra.ReprodPalabra, cantidad);

        public ReproductorPizarraCommand SetPausaReproduccion(bool pausa)
        {
            PausaReproduccion = pausa;
            return this;
        }

        public ReproductorPizarraCommand SetUsarSeparadores(bool pausa)
        {
            UsarSeparadores = pausa;
            return this;
        }

        public ReproductorPizarraCommand SetDejarMostradoTextoPrincipal(bool mostrar)
        {
            DejarMostradoTextoPrincipal = mostrar;
            return this;
        }

        /// <summary>Every count back to 0; the flags stay.</summary>
        public void ReiniciarCantidadTiposReproduccion()
        {
            foreach (var tipo in Enum.GetValues<TipoReproduccionPizarra>())
                CantidadTiposReproduccion[tipo] = 0;
        }

        /// <summary>Starts a run on the board and returns at once; poll <see cref="EstaEnReproduccion"/>.</summary>
        public void IniciarReproductorPizarra() => reproductorPizarra.StartRoutine(CorutinaIniciarReproductorPizarra(), "ReproductorPizarra");

        /// <summary>The run, for a caller to run on its own component and wait on.</summary>
        public IEnumerable<Wait> CorutinaIniciarReproductorPizarra() => reproductorPizarra.Corrida(this);

        ReproductorPizarraCommand Set(TipoReproduccionPizarra tipo, int cantidad)
        {
            CantidadTiposReproduccion[tipo] = cantidad;
            return this;
        }
    }
}
