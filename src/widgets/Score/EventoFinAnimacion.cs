/*
 * Signature of the collector's FinAnimacion event, raised once per landed coin.
 */
namespace Nuvaro.Widgets.Score;

public delegate void EventoFinAnimacion();
