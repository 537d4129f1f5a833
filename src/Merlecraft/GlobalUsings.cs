global using System.Numerics;
global using Merlecraft.Engine;
global using Merlecraft.Foundation;
global using Merlecraft.Platform;
global using Merlecraft.UI;
global using QuorraTools;
