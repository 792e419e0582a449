global using Quillmere.Game.Platform;
