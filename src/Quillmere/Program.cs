/*
 * Registers the scene catalog and runs the app in a Raylib window.
 */
using Quillmere.Platform.Hosting;
using Quillmere.Platform.Raylib.Hosting;
using Quillmere.Scenes;

return AppLauncher.Run(args, (engine, _) => SceneCatalog.Register(engine), window: () => new RaylibWindowHost());
