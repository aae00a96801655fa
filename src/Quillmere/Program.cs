/*
 * Passes AppLauncher the scene registration and a window factory; its result becomes the exit
 * code.
 */
using Quillmere.Platform.Hosting;
using Quillmere.Platform.Raylib.Hosting;

return AppLauncher.Run(args, (engine, _) => SceneCatalog.Register(engine), window: () => new RaylibWindowHost());
