using Verdanel.Desktop;

return LaunchSettings.Read(args, DesktopGame.Play);
