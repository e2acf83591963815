// Hands the command line to Run, whose result becomes the exit code.
return Zelvira.BareWindow.BareWindowProgram.Run(args);
