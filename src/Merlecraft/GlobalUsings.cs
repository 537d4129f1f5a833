global using System.Numerics;
global using Merlecraft.Engine;
