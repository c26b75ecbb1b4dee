namespace Nuvaro.Content;

public sealed partial class RepositorioUA
{
    /// <summary>Mission 1's view: the 31 letters it teaches, by stage and all together.</summary>
    public sealed class RepositorioM1(IReadOnlyDictionary<Etapas, IReadOnlyList<ULetra>> m1DicLetrasPorEtapas, IReadOnlyList<ULetra> m1TodasLetras)
    {
        public IReadOnlyDictionary<Etapas, IReadOnlyList<ULetra>> M1DicLetrasPorEtapas { get; } = m1DicLetrasPorEtapas;

        /// <summary>Stage by stage, each in teaching order.</summary>
        public IReadOnlyList<ULetra> M1TodasLetras { get; } = m1TodasLetras;

        /// <summary>The letters of stages 1 up to <paramref name="etapa"/>, as a new list; the final stage gives the shared list of all.</summary>
        public IReadOnlyList<ULetra> LetrasAcumulativasEtapas(Etapas etapa)
        {
            if (etapa > Etapas.Etapa4)
            {
                return M1TodasLetras;
            }

            var letras = new List<ULetra>();
            for (var e = Etapas.Etapa1; e <= etapa; e++)
            {
                letras.AddRange(M1DicLetrasPorEtapas[e]);
            }

            return letras;
        }
    }
}
