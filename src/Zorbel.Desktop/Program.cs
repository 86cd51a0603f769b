Console.WriteLine("Zorbel");
