// Hands over the arguments; Run's result becomes the process exit code.
return Zelvira.Desktop.DesktopGame.Run(args);
