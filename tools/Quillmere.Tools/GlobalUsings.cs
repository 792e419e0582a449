global using Quillmere.Tools.Harness;
global using Quillmere.Tools.Walks;
