/*
 * Declares a callback without arguments, so the call itself carries no reason.
 */
namespace Nuvaro.Widgets.Video;

public delegate void EventoFinReproduccion();
