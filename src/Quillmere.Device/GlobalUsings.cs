global using Quillmere.Game.Platform;
global using Quillmere.Game.Platform.Online;
global using Quillmere.Device.Online;
