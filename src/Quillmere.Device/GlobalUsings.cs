global using Quillmere.Game.Platform;
global using Quillmere.Game.Platform.Online;
global using Quillmere.Device.Online;
global using Quillmere.Device.Activity;
global using Quillmere.Device.Analytics;
global using Quillmere.Device.Sheets;
global using Quillmere.Game.Platform.Analytics;
global using Quillmere.Device.Database;
