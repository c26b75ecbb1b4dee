namespace Nuvaro.Tutor;

/// <summary>A mission-5 game's tutor: the learner half and the rounds.</summary>
public interface ITutorM5 : ITutorM5Base, ITutorJuegoPalabras;
