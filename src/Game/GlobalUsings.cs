global using System.Collections;
global using System.Numerics;
global using Engine;
global using Engine.Rendering;
global using Engine.Scenes;
