global using System.Collections;
global using System.Numerics;
global using Gloamfall.Data;
global using Gloamfall.Engine;
global using Gloamfall.Services;
