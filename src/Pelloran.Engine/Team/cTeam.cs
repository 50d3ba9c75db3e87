namespace Pelloran.Engine;

public sealed partial class cTeam;
