global using System.Numerics;
global using System.Reactive.Linq;
global using Verdanel.Client.Core;
global using Verdanel.Engine;
