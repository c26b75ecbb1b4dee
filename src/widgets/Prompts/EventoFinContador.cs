/*
 * Handler shape for TimerMultiplayer's end event, which passes no data.
 */
namespace Nuvaro.Widgets.Prompts;

public delegate void EventoFinContador();
