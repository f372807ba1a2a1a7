using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Player;

public partial class PlayerController : Behaviour { }
