print("Welcome to Vumo Town")
