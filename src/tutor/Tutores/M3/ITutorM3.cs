namespace Nuvaro.Tutor;

/// <summary>A mission-3 game's tutor: the learner half and the rounds.</summary>
public interface ITutorM3 : ITutorM3Base, ITutorJuegoPalabras;
