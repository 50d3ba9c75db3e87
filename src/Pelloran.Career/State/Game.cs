namespace Pelloran.Career;

public sealed partial class Game;
