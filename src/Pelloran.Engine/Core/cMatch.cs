namespace Pelloran.Engine;

public sealed partial class cMatch;
