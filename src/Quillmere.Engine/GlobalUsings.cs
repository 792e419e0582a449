global using System.Numerics;
global using Quillmere.Engine.Content;
global using Quillmere.Engine.Events;
global using Quillmere.Engine.Maths;
global using Quillmere.Engine.Scenes;
global using Quillmere.Engine.Timing;
global using Quillmere.Engine.Content.Files;
