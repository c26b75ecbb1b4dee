/*
 * Signature of the controller's event raised by a tap on the energy bar.
 */
namespace Nuvaro.Widgets.Score;

public delegate void EventoOnClickCargarEnergia();
